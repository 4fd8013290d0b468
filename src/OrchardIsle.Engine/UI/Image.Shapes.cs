/*
 * Turns a rectangle into quads in two ways: by stretching a bordered sprite over a three by three
 * grid, or by building an untextured rounded shape from corner arcs and straight pieces.
 * PopulateSliced works out matching cut lines for canvas and texture and emits a rectangle for
 * each cell that has area. PopulateRounded settles radius and thickness first, since arcs and
 * strips both depend on them, and sends its straight pieces through AddPiece, which drops empty
 * ones.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.UI;

/// <summary>Nine-sliced sprites and rounded rectangles.</summary>
public sealed partial class Image
{
    /// <summary>
    /// Quads per quarter circle, so each covers 15 degrees of arc.
    /// </summary>
    private const int CornerSegments = 6;

    private void PopulateSliced(in UIDrawContext context, Rect rect, Color tint)
    {
        var sprite = Sprite!;
        var source = sprite.Source;

        // Border is left, bottom, right, top in texels.
        var border = sprite.Border;
        // Scales only the drawn borders; the texel cuts below stay unscaled, so a corner shows its
        // whole texture region at any drawn size.
        var scale = PixelsPerUnitMultiplier;
        var left = border.X * scale;
        var right = border.Z * scale;
        var top = border.W * scale;
        var bottom = border.Y * scale;

        // Borders wider than the rectangle shrink together so the corners still meet.
        var horizontalFit = left + right > rect.Width ? rect.Width / (left + right) : 1f;
        var verticalFit = top + bottom > rect.Height ? rect.Height / (top + bottom) : 1f;
        // With borders of 30 and 50 in a width of 40 the fit is 0.5: they become 15 and 25, and
        // the middle column has no width left.
        left *= horizontalFit;
        right *= horizontalFit;
        top *= verticalFit;
        bottom *= verticalFit;

        Span<float> xs = [rect.X, rect.X + left, rect.Right - right, rect.Right];
        Span<float> ys = [rect.Y, rect.Y + top, rect.Bottom - bottom, rect.Bottom];
        Span<float> sourceXs = [source.X, source.X + border.X, source.X + source.Z - border.Z, source.X + source.Z];
        Span<float> sourceYs = [source.Y, source.Y + border.W, source.Y + source.W - border.Y, source.Y + source.W];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var width = xs[column + 1] - xs[column];
                var height = ys[row + 1] - ys[row];
                if (width <= 0f || height <= 0f)
                {
                    continue;
                }

                var piece = new Rect(xs[column], ys[row], width, height);
                var pieceSource = new Vector4(sourceXs[column], sourceYs[row], sourceXs[column + 1] - sourceXs[column], sourceYs[row + 1] - sourceYs[row]);
                context.AddRectangle(sprite.Texture, pieceSource, piece, tint);
            }
        }
    }

    /// <summary>Four corner fans plus straight parts. A filled shape is a cross of three
    /// rectangles; a frame is four edge strips. Corner pieces run from the outer arc to the inner
    /// one, which collapses to the corner's centre when filled.</summary>
    private void PopulateRounded(in UIDrawContext context, Rect rect, Color tint)
    {
        // At most half the shorter side, so neighbouring corners cannot overlap: a radius of 40 in
        // a 100 by 60 rectangle becomes 30.
        var radius = Math.Clamp(CornerRadius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        // Capped at the radius so the inner arc cannot pass the corner's centre: radius 12 with a
        // frame of 4 leaves an inner radius of 8.
        var thickness = FrameThickness <= 0f ? radius : MathF.Min(FrameThickness, radius);
        var filled = FrameThickness <= 0f;
        var none = TextureHandle.None;
        var noSource = Vector4.Zero;

        if (radius > 0f)
        {
            // The order must follow the sweep below, which derives each corner's start angle from
            // its index.
            Span<Vector2> centers = [
                new(rect.Right - radius, rect.Y + radius),
                new(rect.Right - radius, rect.Bottom - radius),
                new(rect.X + radius, rect.Bottom - radius),
                new(rect.X + radius, rect.Y + radius),
            ];
            var inner = radius - thickness;
            for (var corner = 0; corner < 4; corner++)
            {
                // Corner 0 is the top right, swept from straight up (-90 degrees on screen) clockwise.
                var startAngle = (corner - 1) * (MathF.PI * 0.5f);
                for (var segment = 0; segment < CornerSegments; segment++)
                {
                    // Screen y grows downwards, so a rising angle turns clockwise: corner 1 runs
                    // from 0 degrees, pointing right, to 90, pointing down.
                    var a0 = startAngle + (segment * (MathF.PI * 0.5f) / CornerSegments);
                    var a1 = startAngle + ((segment + 1) * (MathF.PI * 0.5f) / CornerSegments);
                    var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                    var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
                    var c = centers[corner];
                    context.AddQuad(none, noSource, c + (d0 * inner), c + (d0 * radius), c + (d1 * radius), c + (d1 * inner), tint);
                }
            }
        }

        if (filled)
        {
            // Only the middle piece takes the full height; the side pieces fill the stretch
            // between the corners, so a translucent tint is not laid down twice.
            AddPiece(context, new Rect(rect.X + radius, rect.Y, rect.Width - (2f * radius), rect.Height), tint);
            AddPiece(context, new Rect(rect.X, rect.Y + radius, radius, rect.Height - (2f * radius)), tint);
            AddPiece(context, new Rect(rect.Right - radius, rect.Y + radius, radius, rect.Height - (2f * radius)), tint);
            return;
        }

        // Without a radius the frame keeps its own width, up to half the rectangle.
        var frame = radius > 0f ? thickness : MathF.Min(FrameThickness, MathF.Min(rect.Width, rect.Height) * 0.5f);
        // With a radius, the strips end where the arcs begin and share their thickness, so the
        // frame joins up.
        AddPiece(context, new Rect(rect.X + radius, rect.Y, rect.Width - (2f * radius), frame), tint);
        AddPiece(context, new Rect(rect.X + radius, rect.Bottom - frame, rect.Width - (2f * radius), frame), tint);
        AddPiece(context, new Rect(rect.X, rect.Y + radius, frame, rect.Height - (2f * radius)), tint);
        AddPiece(context, new Rect(rect.Right - frame, rect.Y + radius, frame, rect.Height - (2f * radius)), tint);
    }

    private static void AddPiece(in UIDrawContext context, Rect piece, Color tint)
    {
        // At the largest radius the straight pieces along the shorter side have no length.
        if (piece.Width > 0f && piece.Height > 0f)
        {
            context.AddRectangle(TextureHandle.None, Vector4.Zero, piece, tint);
        }
    }
}
