/*
 * Keeps colour, fill and size as plain properties, so tweens can write through the three
 * interfaces and a test can read the result back.
 */
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.Tests.Tweening;

/// <summary>A stand-in for the game's sprite and interface components.</summary>
internal sealed class TestSprite : Component, IColorTweenable, IFillTweenable, ISizeTweenable
{
    public Color Color { get; set; } = Color.White;

    public float FillAmount { get; set; } = 1f;

    public Vector2 Size { get; set; } = Vector2.One;
}
