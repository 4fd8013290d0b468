/*
 * Compares floats, vectors and colours within one absolute tolerance, for results that went
 * through arithmetic and need not match to the last bit.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

/// <summary>Equality within rounding for the value kinds tweens animate.</summary>
internal static class Near
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The float argument picks the overload with a tolerance; a whole number there would mean
    /// decimal places.
    /// </summary>
    public static void Equal(float expected, float actual) => Assert.Equal(expected, actual, Tolerance);

    /// <summary>
    /// Vectors are compared by distance, so errors on several axes count together, unlike the
    /// colour channels below.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) <= Tolerance, $"Expected {expected}, got {actual}.");

    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= Tolerance, $"Expected {expected}, got {actual}.");

    public static void Equal(Color expected, Color actual) =>
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= Tolerance && MathF.Abs(expected.G - actual.G) <= Tolerance
                && MathF.Abs(expected.B - actual.B) <= Tolerance && MathF.Abs(expected.A - actual.A) <= Tolerance,
            $"Expected {expected}, got {actual}.");
}
