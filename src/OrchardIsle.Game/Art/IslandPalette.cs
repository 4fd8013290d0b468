using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Art;

/// <summary>The island's colours that the scene itself needs, beyond its sprites.</summary>
public static class IslandPalette
{
    /// <summary>The open sea: the deep-water tiles' colour, and the camera's background around them.</summary>
    public static readonly Color Sea = Color.FromHex("#3C97BF");
}
