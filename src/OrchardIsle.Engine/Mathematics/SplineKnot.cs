using System.Numerics;

namespace OrchardIsle.Engine.Mathematics;

/// <summary>A point of a <see cref="Spline"/> with the handles that shape the curve on either side,
/// given relative to the point.</summary>
public readonly record struct SplineKnot(Vector3 Position, Vector3 TangentIn, Vector3 TangentOut)
{
    /// <summary>A knot whose handles are mirrored: the curve passes through it smoothly along <paramref name="tangent"/>.</summary>
    public static SplineKnot Smooth(Vector3 position, Vector3 tangent) => new(position, -tangent, tangent);
}
