using System;
using OrchardIsle.Engine.Text;

namespace OrchardIsle.Engine.UI;

/// <summary>Glyph and inline sprite quads. New glyphs go up with the glyph pages when the canvas
/// has drawn (see <see cref="Canvas.Draw"/>).</summary>
public sealed partial class TextElement
{
    // Inline sprites sit in the em box, this far of it above the baseline.
    private const float SpriteRise = 0.8f;

    // Larger glyphs are drawn from this size scaled up, so a stray huge size tag cannot fill memory.
    private const int MaximumRasterSize = 256;

    // The glyphs drawn last, each looked up once on its glyph page: while the layout, the
    // rectangle, the raster scale, the visible count and the font stay, a frame draws from here.
    private DrawnGlyph[] drawnGlyphs = [];
    private int drawnGlyphCount;
    private int drawnLayoutVersion = -1;
    private Rect drawnRect;
    private float drawnRasterScale;
    private int drawnLimit;
    private Font? drawnFont;

    protected internal override void Populate(in UIDrawContext context)
    {
        if (CurrentText.IsEmpty || (font ?? Engine.Text.Font.Default) is not { } resolved)
        {
            return;
        }

        var laidOut = Layout();
        var rect = RectTransform.Rect;
        var density = Scene.Screen.DpiScale;
        var rasterScale = context.RootScaleFactor * density;
        var limit = MaxVisibleCharacters < 0 ? int.MaxValue : MaxVisibleCharacters;
        if (drawnLayoutVersion != layoutVersion || drawnRect != rect || drawnRasterScale != rasterScale || drawnLimit != limit || drawnFont != resolved)
        {
            LookUpGlyphs(laidOut, resolved, rect, rasterScale, limit);
        }

        // Unturned text lands on whole device pixels, so each texel covers exactly one.
        var matrix = context.ToScreen;
        var snap = matrix.M12 == 0f && matrix.M21 == 0f;
        var glyphs = laidOut.Glyphs;
        for (var i = 0; i < drawnGlyphCount; i++)
        {
            ref readonly var drawn = ref drawnGlyphs[i];
            var glyph = glyphs[drawn.Index];
            if (drawn.IsSprite)
            {
                DrawSprite(context, rect, glyph);
                continue;
            }

            DrawGlyph(context, drawn.Atlas, drawn.Quad, GlyphColor(glyph, context.Alpha), snap, density);
        }
    }

    private void LookUpGlyphs(TextLayout laidOut, Font resolved, Rect rect, float rasterScale, int limit)
    {
        drawnLayoutVersion = layoutVersion;
        drawnRect = rect;
        drawnRasterScale = rasterScale;
        drawnLimit = limit;
        drawnFont = resolved;
        drawnGlyphCount = 0;
        var device = Scene.Graphics;
        GlyphRaster? raster = null;
        var glyphs = laidOut.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.VisibleIndex >= limit)
            {
                break;
            }

            if (glyph.IsSprite)
            {
                AddDrawnGlyph(new DrawnGlyph(i, true, default, default));
                continue;
            }

            if (char.IsWhiteSpace(glyph.Character) || glyph.Size <= 0f)
            {
                continue;
            }

            var pixelSize = PixelSizeOf(glyph, rasterScale);
            var face = resolved.Face(glyph.Bold);
            if (raster is null || raster.PixelSize != pixelSize || raster.Face != face)
            {
                raster = face.GetRaster(device, pixelSize);
            }

            var atlas = raster.Get(glyph.Character);
            if (atlas.IsEmpty)
            {
                continue;
            }

            var texel = glyph.Size / pixelSize;
            var quad = new Rect(
                rect.X + glyph.X + (atlas.OffsetX * texel),
                rect.Y + glyph.Baseline + (atlas.OffsetY * texel),
                atlas.Source.Z * texel,
                atlas.Source.W * texel);
            AddDrawnGlyph(new DrawnGlyph(i, false, atlas, quad));
        }
    }

    private void AddDrawnGlyph(in DrawnGlyph drawn)
    {
        if (drawnGlyphCount == drawnGlyphs.Length)
        {
            Array.Resize(ref drawnGlyphs, Math.Max(16, drawnGlyphs.Length * 2));
        }

        drawnGlyphs[drawnGlyphCount++] = drawn;
    }

    /// <summary>Rasterises the glyphs this text draws at <paramref name="rasterScale"/> (screen
    /// pixels per canvas unit), and the digits at each of its sizes, so that a first frame, or a
    /// count that changes, finds them on the glyph pages.</summary>
    internal void PrepareGlyphs(float rasterScale)
    {
        if (text.Length == 0 || (font ?? Engine.Text.Font.Default) is not { } resolved)
        {
            return;
        }

        var glyphs = Layout().Glyphs;
        var device = Scene.Graphics;
        GlyphRaster? raster = null;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.IsSprite || char.IsWhiteSpace(glyph.Character) || glyph.Size <= 0f)
            {
                continue;
            }

            var pixelSize = PixelSizeOf(glyph, rasterScale);
            var face = resolved.Face(glyph.Bold);
            if (raster is null || raster.PixelSize != pixelSize || raster.Face != face)
            {
                raster = face.GetRaster(device, pixelSize);
                for (var digit = '0'; digit <= '9'; digit++)
                {
                    _ = raster.Get(digit);
                }
            }

            _ = raster.Get(glyph.Character);
        }
    }

    private static int PixelSizeOf(in PlacedGlyph glyph, float rasterScale) =>
        Math.Clamp((int)MathF.Round(glyph.Size * rasterScale), 1, MaximumRasterSize);

    private static void DrawGlyph(in UIDrawContext context, AtlasGlyph atlas, Rect quad, Mathematics.Color tint, bool snap, float density)
    {
        if (!snap)
        {
            context.AddRectangle(atlas.Texture, atlas.Source, quad, tint);
            return;
        }

        var matrix = context.ToScreen;
        var topLeft = context.ToScreenPoint(quad.Position);
        var x = MathF.Round(topLeft.X * density) / density;
        var y = MathF.Round(topLeft.Y * density) / density;
        context.DrawList.AddRectangle(atlas.Texture, atlas.Source, new System.Numerics.Vector4(x, y, quad.Width * matrix.M11, quad.Height * matrix.M22), tint);
    }

    private void DrawSprite(in UIDrawContext context, Rect rect, in PlacedGlyph glyph)
    {
        var table = SpriteTable ?? InlineSpriteTable.Default;
        if (table.NameOf(glyph.SpriteIndex) is not { } name || !Scene.Sprites.TryGet(name, out var sprite) || sprite.Height <= 0f)
        {
            return;
        }

        // Fit the sprite into the em box, keeping its proportions.
        var aspect = sprite.Width / sprite.Height;
        var height = aspect > 1f ? glyph.Size / aspect : glyph.Size;
        var width = height * aspect;
        var top = rect.Y + glyph.Baseline - (glyph.Size * SpriteRise) + ((glyph.Size - height) * 0.5f);
        var left = rect.X + glyph.X + ((glyph.Size - width) * 0.5f);
        var tint = Mathematics.Color.White.WithAlpha(Color.A * context.Alpha);
        context.AddRectangle(sprite.Texture, sprite.Source, new Rect(left, top, width, height), tint);
    }

    /// <summary>A glyph of the layout (by index) as drawn: an inline sprite, or its place on a
    /// glyph page and its quad in canvas units.</summary>
    private readonly record struct DrawnGlyph(int Index, bool IsSprite, AtlasGlyph Atlas, Rect Quad);
}
