using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Bench;

/// <summary>A component with a colour, standing in for the game's sprites.</summary>
public sealed class BenchSprite : Component, IColorTweenable
{
    public Color Color { get; set; } = Color.White;
}
