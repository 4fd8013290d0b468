namespace OrchardIsle.Engine.Tweening;

/// <summary>A component that shows a part of itself, 0 (nothing) to 1 (all), which
/// <see cref="ComponentTweenExtensions.TweenFill{T}(T, float, float)"/> can animate.</summary>
public interface IFillTweenable
{
    float FillAmount { get; set; }
}
