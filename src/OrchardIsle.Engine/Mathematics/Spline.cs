using System;
using System.Collections.Generic;
using System.Numerics;

namespace OrchardIsle.Engine.Mathematics;

/// <summary>
/// A curve through knots, one cubic Bezier segment between each pair, evaluated by a parameter t
/// in [0, 1] that runs evenly along the curve's length: equal steps of t are equal distances,
/// which keeps cards laid out along it evenly spaced. t outside [0, 1] is clamped.
/// Evaluation allocates nothing; the length table is built once when the spline is made.
/// </summary>
public sealed class Spline
{
    private const int SamplesPerSegment = 32;

    private readonly SplineKnot[] knots;

    /// <summary>Cumulative length at each sample; entry i is at segment parameter i / SamplesPerSegment.</summary>
    private readonly float[] lengths;

    /// <param name="knots">At least two knots, in order along the curve.</param>
    public Spline(IReadOnlyList<SplineKnot> knots)
    {
        ArgumentNullException.ThrowIfNull(knots);
        if (knots.Count < 2)
        {
            throw new ArgumentException("A spline needs at least two knots.", nameof(knots));
        }

        this.knots = new SplineKnot[knots.Count];
        for (var i = 0; i < knots.Count; i++)
        {
            this.knots[i] = knots[i];
        }

        lengths = new float[(SegmentCount * SamplesPerSegment) + 1];
        var previous = this.knots[0].Position;
        for (var i = 1; i < lengths.Length; i++)
        {
            var point = PointAt(i / (float)SamplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    /// <summary>Length of the whole curve (measured along sampled chords).</summary>
    public float Length => lengths[^1];

    public int SegmentCount => knots.Length - 1;

    /// <summary>The point at <paramref name="t"/> of the way along the curve.</summary>
    public Vector3 EvaluatePosition(float t) => PointAt(CurveParameter(t));

    /// <summary>The direction of travel at <paramref name="t"/>, not normalised.</summary>
    public Vector3 EvaluateTangent(float t) => TangentAt(CurveParameter(t));

    /// <summary>Position and tangent at <paramref name="t"/> in one look-up.</summary>
    public void Evaluate(float t, out Vector3 position, out Vector3 tangent)
    {
        var u = CurveParameter(t);
        position = PointAt(u);
        tangent = TangentAt(u);
    }

    /// <summary>Turns a fraction of the length into the segment parameter u (segment index plus the
    /// fraction within it) by searching the length table.</summary>
    private float CurveParameter(float t)
    {
        var target = Math.Clamp(float.IsNaN(t) ? 0f : t, 0f, 1f) * Length;
        var low = 0;
        var high = lengths.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (lengths[middle] < target)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var span = lengths[high] - lengths[low];
        var within = span > 0f ? (target - lengths[low]) / span : 0f;
        return (low + within) / SamplesPerSegment;
    }

    private Vector3 PointAt(float u)
    {
        Segment(u, out var a, out var b, out var c, out var d, out var s);
        var r = 1f - s;
        return (r * r * r * a) + (3f * r * r * s * b) + (3f * r * s * s * c) + (s * s * s * d);
    }

    private Vector3 TangentAt(float u)
    {
        Segment(u, out var a, out var b, out var c, out var d, out var s);
        var r = 1f - s;
        return (3f * r * r * (b - a)) + (6f * r * s * (c - b)) + (3f * s * s * (d - c));
    }

    /// <summary>The control points of the segment that u falls in, and the parameter s within it.</summary>
    private void Segment(float u, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d, out float s)
    {
        var index = Math.Min((int)u, SegmentCount - 1);
        s = u - index;
        var from = knots[index];
        var to = knots[index + 1];
        a = from.Position;
        b = from.Position + from.TangentOut;
        c = to.Position + to.TangentIn;
        d = to.Position;
    }
}
