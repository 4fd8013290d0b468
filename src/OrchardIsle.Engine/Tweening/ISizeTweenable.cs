using System.Numerics;

namespace OrchardIsle.Engine.Tweening;

/// <summary>A component with a size that <see cref="ComponentTweenExtensions.TweenSize"/> can animate.</summary>
public interface ISizeTweenable
{
    Vector2 Size { get; set; }
}
