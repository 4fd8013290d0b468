using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening.Accessors;

namespace OrchardIsle.Engine.Tweening;

/// <summary>A tween that moves a vector around the value it had when it started, along an
/// offset curve, and ends exactly on that value. Punches and shakes are offset tweens.</summary>
internal sealed class OffsetTween<TAccessor, TCurve> : Tween
    where TAccessor : struct, ITweenAccessor<Vector3>
    where TCurve : struct, IOffsetCurve
{
    private readonly TAccessor accessor;
    private readonly TCurve curve;
    private Vector3 origin;

    public OffsetTween(TweenManager manager, TAccessor accessor, TCurve curve, float seconds, object? target, SceneObject? link)
        : base(manager, seconds, target, link)
    {
        this.accessor = accessor;
        this.curve = curve;
    }

    private protected override string Kind => "Offset tween";

    private protected override void Begin() => origin = accessor.Get();

    private protected override void Render(long loop, float content, bool fireCallbacks)
    {
        var progress = Progress(content);
        accessor.Set(progress is <= 0f or >= 1f ? origin : origin + curve.Offset(progress));
    }
}
