using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Tweening;

/// <summary>A component with a colour that <see cref="ComponentTweenExtensions.TweenColor"/> and
/// <see cref="ComponentTweenExtensions.TweenAlpha"/> can animate.</summary>
public interface IColorTweenable
{
    Color Color { get; set; }
}
