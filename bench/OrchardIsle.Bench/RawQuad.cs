/*
 * Flattens an engine draw list into an array that a loop of immediate-mode Raylib calls can send
 * without further arithmetic. Capture walks the list once, resolves each command's texture to a
 * GPU id and hands both to From, which scales texels to texture coordinates and multiplies the
 * tint by its alpha. The result is a snapshot, so the list must be filled before Capture runs, and
 * the quads must be drawn with premultiplied blending, as PlatformScene does.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Rendering;
using Raylib_cs;

namespace OrchardIsle.Bench;

/// <summary>One quad ready for plain Raylib calls: a GPU texture, texture coordinates and
/// premultiplied colour bytes worked out ahead, corners in screen pixels.</summary>
internal readonly struct RawQuad
{
    public uint Texture { get; init; }

    public Vector2 TopLeft { get; init; }

    public Vector2 BottomLeft { get; init; }

    public Vector2 BottomRight { get; init; }

    public Vector2 TopRight { get; init; }

    public Vector2 Uv0 { get; init; }

    public Vector2 Uv1 { get; init; }

    public Vector2 Uv2 { get; init; }

    public Vector2 Uv3 { get; init; }

    public byte R { get; init; }

    public byte G { get; init; }

    public byte B { get; init; }

    public byte A { get; init; }

    /// <summary>The quads of <paramref name="drawList"/>, in order; a list with clips or materials
    /// is refused, since the raw loop draws quads only.</summary>
    public static RawQuad[] Capture(DrawList drawList, Func<TextureHandle, uint> gpuId)
    {
        var quads = new RawQuad[drawList.Count];
        // Raylib's default texture is a single white pixel, so an untextured command shows its
        // plain tint and still goes through the same textured loop.
        var white = Rlgl.GetTextureIdDefault();
        for (var i = 0; i < drawList.Count; i++)
        {
            ref readonly var command = ref drawList[i];
            if (command.Kind != DrawCommandKind.Quad)
            {
                throw new InvalidOperationException($"Command {i} is a {command.Kind}; the raw loop draws quads only.");
            }

            quads[i] = From(command, command.Texture.IsNone ? white : gpuId(command.Texture));
        }

        return quads;
    }

    private static RawQuad From(in DrawCommand command, uint texture)
    {
        // Corner order top-left, bottom-left, bottom-right, top-right, as the engine's replay sends them.
        Vector2 uv0 = new(0f, 0f), uv1 = new(0f, 1f), uv2 = new(1f, 1f), uv3 = new(1f, 0f);
        if (!command.Texture.IsNone)
        {
            var size = new Vector2(command.Texture.Width, command.Texture.Height);
            if (command.HasCornerSources)
            {
                (uv0, uv1, uv2, uv3) = (command.SourceTopLeft / size, command.SourceBottomLeft / size, command.SourceBottomRight / size, command.SourceTopRight / size);
            }
            else
            {
                // Source holds x, y, width and height in texels: (0, 0, 32, 32) on a 64x64 texture
                // gives corners (0, 0) and (0.5, 0.5).
                var topLeft = new Vector2(command.Source.X, command.Source.Y) / size;
                var bottomRight = new Vector2(command.Source.X + command.Source.Z, command.Source.Y + command.Source.W) / size;
                (uv0, uv1, uv2, uv3) = (topLeft, new Vector2(topLeft.X, bottomRight.Y), bottomRight, new Vector2(bottomRight.X, topLeft.Y));
            }
        }

        var tint = command.Tint;
        // Only alpha is clamped before multiplying; a colour channel above 1 is cut in ToByte
        // afterwards, so red 2 at alpha 0.5 still gives 255.
        var alpha = Math.Clamp(tint.A, 0f, 1f);
        return new RawQuad
        {
            Texture = texture,
            TopLeft = command.TopLeft,
            BottomLeft = command.BottomLeft,
            BottomRight = command.BottomRight,
            TopRight = command.TopRight,
            Uv0 = uv0,
            Uv1 = uv1,
            Uv2 = uv2,
            Uv3 = uv3,
            R = ToByte(tint.R * alpha),
            G = ToByte(tint.G * alpha),
            B = ToByte(tint.B * alpha),
            A = ToByte(alpha),
        };
    }

    /// <summary>
    /// The cast truncates, so the added half rounds to the nearest byte: 0.45 gives 115.25, hence
    /// 115.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)((channel * 255f) + 0.5f), 0, 255);
}
