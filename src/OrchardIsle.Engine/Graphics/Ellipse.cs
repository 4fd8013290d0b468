using System;
using System.Numerics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>An axis-aligned ellipse. The distance is a close approximation that is exact on the axes.</summary>
public sealed class Ellipse(Vector2 centre, Vector2 radii) : Shape
{
    public override Vector4 Bounds => new(centre.X - radii.X, centre.Y - radii.Y, centre.X + radii.X, centre.Y + radii.Y);

    public override float Distance(Vector2 point)
    {
        var p = point - centre;
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radii.X, radii.Y);
    }
}
