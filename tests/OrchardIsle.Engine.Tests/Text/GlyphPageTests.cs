/*
 * Checks the glyph atlas from the drawn result back to the pixels. Text elements are laid out and
 * drawn by a UI scene on a device that keeps its textures' pixels, and each draw command's source
 * rectangle is compared with a fresh rasterisation of the same glyph. Drawing between changes
 * matters: it makes glyphs arrive on a page that already holds others, where a wrong partial
 * upload would spoil either. The upload counters of the device's atlas then show how much each
 * draw sent.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Tests.Fixtures;
using OrchardIsle.Engine.Tests.UI;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.Text;

[Collection(ShippedFontCollection.Name)]
public class GlyphPageTests
{
    private readonly PixelKeepingDevice device = new();

    [Fact]
    public void Text_added_frame_after_frame_draws_every_glyph_as_it_was_rasterised()
    {
        using var ui = new UITestScene();
        ui.Scene.Graphics = device;
        var gold = Text(ui, 0f, "Gold 120", 30f);
        ui.Draw();
        var harvest = Text(ui, 120f, "<b>Harvest</b> <size=48>Lychee</size> 7", 26f);
        ui.Draw();
        // Brings in new characters after two draws, while '9', '8' and others join glyphs such as
        // 'G' that are already on the page.
        gold.Text = "Gold 987, quickly";

        var list = ui.Draw();

        var expected = new List<PlacedGlyph>();
        // The elements are listed in the order they were created, which is the order the draw list
        // is expected to follow.
        Drawn(gold, expected);
        Drawn(harvest, expected);
        // Expects one command for each visible glyph, so the two lists can be compared index by
        // index.
        Assert.Equal(expected.Count, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            AssertSamplesRaster(list[i], expected[i]);
        }
    }

    [Fact]
    public void A_flush_uploads_only_the_new_glyphs_and_sizes_share_one_page()
    {
        using var ui = new UITestScene();
        ui.Scene.Graphics = device;
        var text = Text(ui, 0f, "Leaf <size=48>leaf</size> <b>LEAF</b>", 30f);
        ui.Draw();
        var atlas = GlyphAtlas.For(device);
        // Both counters are read after the first draw, so only what the added letter causes is
        // measured.
        var uploads = atlas.UploadCount;
        var bytes = atlas.UploadedBytes;

        text.Text = "Leaf <size=48>leaf</size> <b>LEAF</b>z";
        var list = ui.Draw();

        // The 'z' ends the text, so its command is the last one; Z and W of Source are its width
        // and height in texels.
        var z = list[list.Count - 1].Source;
        Assert.Equal(1, atlas.PageCount);
        Assert.Equal(uploads + 1, atlas.UploadCount);
        // Four bytes a texel and nothing but the glyph's own box: a 10 by 12 glyph would add 480
        // bytes.
        Assert.Equal((long)z.Z * z.W * 4, atlas.UploadedBytes - bytes);

        ui.Draw();
        // Drawing unchanged text again uploads nothing.
        Assert.Equal(uploads + 1, atlas.UploadCount);
    }

    private static TextElement Text(UITestScene ui, float top, string content, float size)
    {
        var element = ui.Element("Text", new Vector2(10f, 10f + top), new Vector2(900f, 100f)).SceneObject.AddComponent<TextElement>();
        element.Font = TestFonts.Quicksand;
        element.FontSize = size;
        element.Text = content;
        return element;
    }

    private static void Drawn(TextElement text, List<PlacedGlyph> glyphs)
    {
        foreach (var glyph in text.Layout().Glyphs)
        {
            // Spaces have a place in the layout but no draw command, so keeping them would shift
            // every later pair.
            if (!char.IsWhiteSpace(glyph.Character))
            {
                glyphs.Add(glyph);
            }
        }
    }

    // The canvas is at its reference size, so a glyph is rasterised at its em size in pixels.
    private void AssertSamplesRaster(in DrawCommand command, PlacedGlyph glyph)
    {
        var face = TestFonts.Quicksand.Face(glyph.Bold);
        // Glyphs are rasterised at whole pixel sizes, so the layout's float size is rounded before
        // the comparison.
        var pixelSize = (int)System.MathF.Round(glyph.Size);
        var index = face.GetMetrics(glyph.Character).GlyphIndex;
        var (x0, y0, x1, y1) = face.PixelBox(index, pixelSize);
        var width = x1 - x0;
        var height = y1 - y0;
        Assert.Equal(new Vector2(width, height), new Vector2(command.Source.Z, command.Source.W));
        var coverage = new byte[width * height];
        face.Rasterise(index, pixelSize, coverage, width, height, width);

        var left = (int)command.Source.X;
        var top = (int)command.Source.Y;
        // Goes one texel beyond the box on each side, so that a neighbour placed too close, or
        // stale pixels in the padding, are caught as well.
        for (var y = -1; y <= height; y++)
        {
            for (var x = -1; x <= width; x++)
            {
                // Inside: white at the glyph's coverage, premultiplied; the padding around it is clear.
                var inside = x >= 0 && y >= 0 && x < width && y < height;
                var alpha = inside ? coverage[(y * width) + x] : (byte)0;
                var texel = device.Texel(command.Texture, left + x, top + y);
                Assert.True(
                    texel[0] == alpha && texel[1] == alpha && texel[2] == alpha && texel[3] == alpha,
                    $"'{glyph.Character}' at {pixelSize} px: texel {x},{y} is {texel[0]},{texel[1]},{texel[2]},{texel[3]}, not {alpha}.");
            }
        }
    }
}
