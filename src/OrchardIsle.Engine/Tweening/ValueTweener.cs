using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening.Accessors;

namespace OrchardIsle.Engine.Tweening;

/// <summary>A tweener of one value kind, reaching its value through a struct accessor so that
/// updates neither allocate nor box.</summary>
internal sealed class ValueTweener<TValue, TAccessor, TMath> : Tweener
    where TAccessor : struct, ITweenAccessor<TValue>
    where TMath : struct, ITweenValueMath<TValue>
{
    private readonly TAccessor accessor;
    private TValue given;
    private TValue start = default!;
    private TValue end = default!;

    public ValueTweener(TweenManager manager, TAccessor accessor, TValue to, float seconds, object? target, SceneObject? link)
        : base(manager, seconds, target, link)
    {
        this.accessor = accessor;
        given = to;
    }

    /// <summary>How the tween reaches its value, so a caller can tell which value a tween it
    /// means to play again animates.</summary>
    internal TAccessor Accessor => accessor;

    /// <summary>Plays this spent tweener again towards <paramref name="to"/> over
    /// <paramref name="seconds"/>, as a tweener just made for the same value would.</summary>
    public ValueTweener<TValue, TAccessor, TMath> Replay(TValue to, float seconds)
    {
        RearmTweener(seconds);
        given = to;
        return this;
    }

    private protected override void Begin()
    {
        var current = accessor.Get();
        var other = IsRelative ? TMath.Add(current, given) : given;
        start = IsFrom ? other : current;
        end = IsFrom ? current : other;
    }

    private protected override void Render(long loop, float content, bool fireCallbacks) =>
        accessor.Set(TMath.Lerp(start, end, EasedProgress(content)));
}
