/*
 * Checks that Spline maps a parameter from 0 to 1 onto even steps of length, gives usable tangents
 * and rejects too few knots. The shared Arc is a mirrored three-knot curve, so values at t and 1 -
 * t can be checked against each other instead of against computed positions.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Mathematics;

public sealed class SplineTests
{
    /// <summary>A hand-like arc: up from the left, over the top, down to the right.</summary>
    private static readonly Spline Arc = new([
        SplineKnot.Smooth(new Vector3(-10, 0, 0), new Vector3(3, 2, 0)),
        SplineKnot.Smooth(new Vector3(0, 2, 0), new Vector3(4, 0, 0)),
        SplineKnot.Smooth(new Vector3(10, 0, 0), new Vector3(3, -2, 0)),
    ]);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    public void A_straight_spline_is_walked_evenly_by_length(float t, float expectedX)
    {
        // Handles bunched at the start make the Bezier parameter uneven; the length parameter is not.
        var line = new Spline([
            new SplineKnot(Vector3.Zero, Vector3.Zero, new Vector3(0.5f, 0, 0)),
            new SplineKnot(new Vector3(10, 0, 0), new Vector3(-9, 0, 0), Vector3.Zero),
        ]);

        Assert.Equal(expectedX, line.EvaluatePosition(t).X, 0.05f);
        Assert.True(line.EvaluateTangent(t).X > 0f);
    }

    [Fact]
    public void The_arc_is_symmetric_about_its_middle_and_level_at_the_top()
    {
        Arc.Evaluate(0.5f, out var top, out var tangentAtTop);

        Assert.Equal(0f, top.X, 0.01f);
        Assert.Equal(2f, top.Y, 0.01f);
        // A level tangent has an angle of zero; Atan2 also makes sure it points right, since a
        // leftward one would give pi.
        Assert.Equal(0f, MathF.Atan2(tangentAtTop.Y, tangentAtTop.X), 0.01f);

        // Mirrored points have opposite X and equal Y. This holds only if length is measured alike
        // in both segments.
        for (var t = 0f; t <= 0.5f; t += 0.1f)
        {
            var left = Arc.EvaluatePosition(t);
            var right = Arc.EvaluatePosition(1f - t);
            Assert.Equal(-left.X, right.X, 0.05f);
            Assert.Equal(left.Y, right.Y, 0.05f);
        }
    }

    [Fact]
    public void Cards_along_the_arc_lean_outwards_and_the_ends_clamp()
    {
        var leftAngle = MathF.Atan2(Arc.EvaluateTangent(0.3f).Y, Arc.EvaluateTangent(0.3f).X);
        var rightAngle = MathF.Atan2(Arc.EvaluateTangent(0.7f).Y, Arc.EvaluateTangent(0.7f).X);

        Assert.True(leftAngle > 0f);
        Assert.Equal(-leftAngle, rightAngle, 0.01f);
        // Parameters outside 0 to 1 give exactly the first or last knot and do not extrapolate the
        // curve.
        Assert.Equal(new Vector3(-10, 0, 0), Arc.EvaluatePosition(-1f));
        Assert.Equal(new Vector3(10, 0, 0), Arc.EvaluatePosition(2f));
    }

    /// <summary>
    /// One knot spans no segment, so the constructor refuses it and the error does not wait for the
    /// first evaluation.
    /// </summary>
    [Fact]
    public void A_spline_needs_two_knots() =>
        Assert.Throws<ArgumentException>(() => new Spline([SplineKnot.Smooth(Vector3.Zero, Vector3.UnitX)]));
}
