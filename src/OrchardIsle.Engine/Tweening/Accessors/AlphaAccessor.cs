namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>The alpha of a colour; red, green and blue are left as they are at each step.</summary>
internal readonly struct AlphaAccessor<T>(T target) : ITweenAccessor<float>
    where T : class, IColorTweenable
{
    public float Get() => target.Color.A;

    public void Set(float value) => target.Color = target.Color.WithAlpha(value);
}
