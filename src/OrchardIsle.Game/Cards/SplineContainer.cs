using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Cards;

/// <summary>A curve placed in the scene: points on it are offset by this object's world position.</summary>
public sealed class SplineContainer : Component
{
    public Spline? spline;
}
