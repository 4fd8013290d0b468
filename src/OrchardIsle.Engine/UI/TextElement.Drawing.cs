using System;
using OrchardIsle.Engine.Text;

namespace OrchardIsle.Engine.UI;

/// <summary>Glyph and inline sprite quads.</summary>
public sealed partial class TextElement
{
    // Inline sprites sit in the em box, this far of it above the baseline.
    private const float SpriteRise = 0.8f;

    protected internal override void Populate(in UIDrawContext context)
    {
        if (text.Length == 0 || (font ?? Engine.Text.Font.Default) is not { } resolved)
        {
            return;
        }

        var laidOut = Layout();
        var rect = RectTransform.Rect;
        var rasterScale = context.Canvas.RootCanvas.ScaleFactor * Scene.Screen.DpiScale;
        var limit = MaxVisibleCharacters < 0 ? int.MaxValue : MaxVisibleCharacters;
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
                DrawSprite(context, rect, glyph);
                continue;
            }

            if (char.IsWhiteSpace(glyph.Character) || glyph.Size <= 0f)
            {
                continue;
            }

            var pixelSize = Math.Max(1, (int)MathF.Round(glyph.Size * rasterScale));
            var face = resolved.Face(glyph.Bold);
            if (raster is null || raster.PixelSize != pixelSize || raster.Face != face)
            {
                raster?.Flush();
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
            context.AddRectangle(atlas.Texture, atlas.Source, quad, GlyphColor(glyph, context.Alpha));
        }

        raster?.Flush();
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
}
