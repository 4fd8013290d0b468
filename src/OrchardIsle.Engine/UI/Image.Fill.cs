using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.UI;

/// <summary>Linear and radial fills: the quads of the shown part, with matching texel regions.</summary>
public sealed partial class Image
{
    // Directions from the centre to the edges, clockwise on screen, indexed by FillOrigin.
    private static readonly Vector2[] EdgeDirections = [new(0f, -1f), new(1f, 0f), new(0f, 1f), new(-1f, 0f)];

    private void PopulateLinearFill(in UIDrawContext context, Rect rect, TextureHandle texture, Vector4 source, Color tint)
    {
        var amount = fillAmount;
        if (amount <= 0f)
        {
            return;
        }

        if (FillMethod == FillMethod.Horizontal)
        {
            var fromRight = FillOrigin == FillOrigin.Right;
            var width = rect.Width * amount;
            var sourceWidth = source.Z * amount;
            rect = new Rect(fromRight ? rect.Right - width : rect.X, rect.Y, width, rect.Height);
            source = new Vector4(fromRight ? source.X + source.Z - sourceWidth : source.X, source.Y, sourceWidth, source.W);
        }
        else
        {
            var fromBottom = FillOrigin == FillOrigin.Bottom;
            var height = rect.Height * amount;
            var sourceHeight = source.W * amount;
            rect = new Rect(rect.X, fromBottom ? rect.Bottom - height : rect.Y, rect.Width, height);
            source = new Vector4(source.X, fromBottom ? source.Y + source.W - sourceHeight : source.Y, source.Z, sourceHeight);
        }

        context.AddRectangle(texture, source, rect, tint);
    }

    /// <summary>
    /// Splits the rectangle into four quadrants about its centre, in sweep order from the origin's
    /// edge. A full quadrant is one quad; the quadrant the sweep ends in is cut along the sweep's
    /// ray, leaving a triangle or a four-sided piece, drawn as one (possibly degenerate) quad. The
    /// angle is measured in the rectangle's normalised space, so the sweep meets the corners at
    /// exactly one eighth, three eighths and so on.
    /// </summary>
    private void PopulateRadialFill(in UIDrawContext context, Rect rect, TextureHandle texture, Vector4 source, Color tint)
    {
        var amount = fillAmount;
        if (amount <= 0f)
        {
            return;
        }

        var step = FillClockwise ? 1 : 3;
        var origin = (int)FillOrigin;
        var halfSize = rect.Size * 0.5f;
        var center = rect.Center;
        for (var quadrant = 0; quadrant < 4; quadrant++)
        {
            var share = Math.Clamp((amount * 4f) - quadrant, 0f, 1f);
            if (share <= 0f)
            {
                break;
            }

            var start = EdgeDirections[(origin + (quadrant * step)) % 4];
            var end = EdgeDirections[(origin + ((quadrant + 1) * step)) % 4];

            // In the quadrant's own frame, u points to the start edge and v to the end edge.
            var angle = share * (MathF.PI * 0.5f);
            Vector2 third;
            Vector2 fourth;
            if (share >= 1f)
            {
                third = start + end;
                fourth = end;
            }
            else if (angle <= MathF.PI * 0.25f)
            {
                third = start + (MathF.Tan(angle) * end);
                fourth = third;
            }
            else
            {
                third = start + end;
                fourth = (start / MathF.Tan(angle)) + end;
            }

            AddRadialPiece(context, texture, source, center, halfSize, start, third, fourth, tint);
        }
    }

    private static void AddRadialPiece(
        in UIDrawContext context, TextureHandle texture, Vector4 source, Vector2 center, Vector2 halfSize, Vector2 start, Vector2 third, Vector2 fourth, Color tint)
    {
        // Normalised offsets (-1..1 about the centre) map to canvas points and to texel points alike.
        var sourceCenter = new Vector2(source.X + (source.Z * 0.5f), source.Y + (source.W * 0.5f));
        var sourceHalf = new Vector2(source.Z * 0.5f, source.W * 0.5f);
        context.DrawList.AddMappedQuad(
            texture,
            context.ToScreenPoint(center),
            context.ToScreenPoint(center + (start * halfSize)),
            context.ToScreenPoint(center + (third * halfSize)),
            context.ToScreenPoint(center + (fourth * halfSize)),
            sourceCenter,
            sourceCenter + (start * sourceHalf),
            sourceCenter + (third * sourceHalf),
            sourceCenter + (fourth * sourceHalf),
            tint);
    }
}
