/*
 * Supplies the static Lerp and Add that generic tweens call through their math type parameter, so
 * one tween class serves several value types.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>Interpolation and offsets for every value kind tweens animate.</summary>
internal readonly struct TweenValueMath :
    ITweenValueMath<float>,
    ITweenValueMath<int>,
    ITweenValueMath<Vector2>,
    ITweenValueMath<Vector3>,
    ITweenValueMath<Color>
{
    /// <summary>
    /// Weighting the two ends gives exactly the end value at t = 1, where from + (to - from) * t
    /// could miss it by rounding. Values of t outside 0..1 extrapolate.
    /// </summary>
    public static float Lerp(float from, float to, float t) => (from * (1f - t)) + (to * t);

    /// <summary>Rounds to the nearest integer, halves away from zero.</summary>
    public static int Lerp(int from, int to, float t) =>
        (int)Math.Round(from + (((double)to - from) * t), MidpointRounding.AwayFromZero);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => (from * (1f - t)) + (to * t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => (from * (1f - t)) + (to * t);

    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    public static float Add(float a, float b) => a + b;

    public static int Add(int a, int b) => a + b;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    /// <summary>
    /// Sums the four channels one by one, alpha included, with no clamping here.
    /// </summary>
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
