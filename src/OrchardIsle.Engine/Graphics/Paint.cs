using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>What a shape is filled with: one colour, or a two-colour linear or radial gradient.
/// Points are in canvas pixels, y down.</summary>
public readonly struct Paint
{
    private readonly PaintKind kind;
    private readonly Color from;
    private readonly Color to;
    private readonly Vector2 start;
    private readonly Vector2 end;
    private readonly float radius;

    private Paint(PaintKind kind, Color from, Color to, Vector2 start, Vector2 end, float radius)
    {
        this.kind = kind;
        this.from = from;
        this.to = to;
        this.start = start;
        this.end = end;
        this.radius = radius;
    }

    private enum PaintKind
    {
        Solid,
        Linear,
        Radial,
    }

    public static implicit operator Paint(Color color) => Solid(color);

    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default, 0f);

    /// <summary><paramref name="fromColor"/> at <paramref name="fromPoint"/> blending to
    /// <paramref name="toColor"/> at <paramref name="toPoint"/>, held beyond both.</summary>
    public static Paint Linear(Vector2 fromPoint, Color fromColor, Vector2 toPoint, Color toColor) =>
        new(PaintKind.Linear, fromColor, toColor, fromPoint, toPoint, 0f);

    /// <summary><paramref name="innerColor"/> at <paramref name="centre"/> blending to
    /// <paramref name="outerColor"/> at <paramref name="radius"/> pixels and beyond.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color innerColor, Color outerColor) =>
        new(PaintKind.Radial, innerColor, outerColor, centre, default, Math.Max(radius, 1e-3f));

    /// <summary>The paint's colour (straight alpha) at a point.</summary>
    public Color At(Vector2 point)
    {
        switch (kind)
        {
            case PaintKind.Linear:
                var axis = end - start;
                var lengthSquared = axis.LengthSquared();
                var t = lengthSquared > 0f ? Vector2.Dot(point - start, axis) / lengthSquared : 0f;
                return Color.LerpClamped(from, to, t);
            case PaintKind.Radial:
                return Color.LerpClamped(from, to, Vector2.Distance(point, start) / radius);
            default:
                return from;
        }
    }
}
