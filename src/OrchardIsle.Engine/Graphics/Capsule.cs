/*
 * Measures a thick line as the distance to its centre segment less half the width, which rounds
 * the ends.
 */
using System;
using System.Numerics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>A line from <paramref name="from"/> to <paramref name="to"/> of the given width, with round ends.</summary>
public sealed class Capsule(Vector2 from, Vector2 to, float width) : Shape
{
    public override Vector4 Bounds
    {
        get
        {
            var half = width * 0.5f;
            return new Vector4(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half, MathF.Max(from.X, to.X) + half, MathF.Max(from.Y, to.Y) + half);
        }
    }

    public override float Distance(Vector2 point)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        // The nearest place on the segment, 0 at from and 1 at to; equal ends take 0, giving a
        // disc rather than a division by zero.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, from + (along * t)) - (width * 0.5f);
    }
}
