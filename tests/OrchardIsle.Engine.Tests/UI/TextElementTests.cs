/*
 * Checks how TextElement turns marked-up text into glyph quads, and what it keeps or rebuilds
 * between draws. The Text helper makes an element with the test font; a test then changes it and
 * compares the draw list, the Layout result or the measured size. Glyph counts stand in for
 * content, since the words used draw one quad per character. Screen sizes other than the default
 * are chosen to bring in a canvas scale of 2 or 2/3.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Tests.Text;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not run in
/// parallel with others that use the same font collection.
/// </summary>
[Collection(ShippedFontCollection.Name)]
public class TextElementTests
{
    private static TextElement Text(UITestScene ui, string text, float size = 30f)
    {
        var element = ui.Element("Text", new Vector2(10f, 10f), new Vector2(600f, 100f)).SceneObject.AddComponent<TextElement>();
        element.Font = TestFonts.Quicksand;
        element.FontSize = size;
        element.Text = text;
        return element;
    }

    [Fact]
    public void Text_written_from_characters_lays_out_and_reads_back_as_text_set_as_a_string()
    {
        using var ui = new UITestScene();
        var text = Text(ui, "Harvest");
        var asString = Text(ui, "1,250");
        // Counts both elements: 7 glyphs of "Harvest" and 5 of "1,250". After the change the total
        // must fall from 12 to 10.
        var before = ui.Draw().Count;

        text.SetText("1,250".AsSpan());

        Assert.Equal("1,250", text.Text);
        Assert.Equal(asString.Layout().Width, text.Layout().Width);
        Assert.Equal(before - 7 + 5, ui.Draw().Count);

        text.SetText("98".AsSpan());
        // Sets the same content as a string right after writing it as characters; the layout must
        // still hold two characters, not an older text.
        text.Text = "98";
        Assert.Equal(2, text.Layout().CharacterCount);
        text.Text = "Harvest";
        // The old text is a prefix of the new one, so a comparison that ignored length would miss
        // the change.
        text.SetText("Harvest, longer".AsSpan());
        Assert.Equal("Harvest, longer", text.Text);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("visible count")]
    [InlineData("size")]
    [InlineData("pivot")]
    [InlineData("font size")]
    [InlineData("colour")]
    [InlineData("screen")]
    public void A_text_changed_after_it_was_drawn_draws_as_one_made_with_the_new_settings(string change)
    {
        const string shown = "Gain <color=#DDFE7E><size=40>12</size></color> <b>leaves</b>";
        using var drawn = new UITestScene();
        var text = Text(drawn, shown);
        drawn.Draw();
        // The second draw repeats the first with nothing changed, so the element has had the
        // chance to reuse earlier work before the change arrives.
        drawn.Draw();
        // The same text drawn once in a scene of its own, then replaced by a new one: its glyph
        // pages fill in the same order, but the new text has nothing kept from before.
        using var fresh = new UITestScene();
        var first = Text(fresh, shown);
        fresh.Draw();
        // Removed at once, so that the scene draws one text and the counts can match.
        first.SceneObject.DestroyImmediate();
        var made = Text(fresh, shown);

        Change(drawn, text, change);
        Change(fresh, made, change);

        var expected = fresh.Draw();
        var actual = drawn.Draw();
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i], actual[i]);
        }
    }

    /// <summary>
    /// Applies the change named by the theory data. A name without a case throws, so a new row
    /// cannot pass by changing nothing. The screen case acts on the scene rather than the element:
    /// 1280 by 720 lowers the scale to 2/3.
    /// </summary>
    private static void Change(UITestScene ui, TextElement text, string change)
    {
        switch (change)
        {
            case "text":
                text.Text = "Harvest <b>now</b>";
                break;
            case "visible count":
                text.MaxVisibleCharacters = 4;
                break;
            case "size":
                text.RectTransform.SizeDelta = new Vector2(120f, 200f);
                break;
            case "pivot":
                text.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
                break;
            case "font size":
                text.FontSize = 18f;
                break;
            case "colour":
                text.Color = new Engine.Mathematics.Color(0.2f, 0.4f, 0.6f, 0.5f);
                break;
            case "screen":
                ui.Scene.Screen.Resize(1280f, 720f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    [Fact]
    public void Visible_character_count_limits_the_glyphs_drawn()
    {
        using var ui = new UITestScene();
        var text = Text(ui, "Harvest");
        Assert.Equal(7, ui.Draw().Count);

        text.MaxVisibleCharacters = 3;
        Assert.Equal(3, ui.Draw().Count);

        // Zero hides every glyph; it does not mean "no limit".
        text.MaxVisibleCharacters = 0;
        Assert.Equal(0, ui.Draw().Count);
    }

    [Fact]
    public void Glyphs_are_rasterised_once_and_drawn_one_texel_per_screen_pixel()
    {
        // The canvas scale is 2 on this screen, so glyphs must be rasterised at twice the font
        // size for source texels and screen pixels to match one to one.
        using var ui = new UITestScene(3840f, 2160f);
        var device = (HeadlessGraphicsDevice)ui.Scene.Graphics;
        Text(ui, "Leaf leaf");
        var first = ui.Draw();
        var textures = device.TextureCount;
        Assert.True(textures >= 1);

        var list = ui.Draw();

        // A repeated draw of unchanged text must not create further textures.
        Assert.Equal(textures, device.TextureCount);
        for (var i = 0; i < list.Count; i++)
        {
            Assert.Equal(list[i].Source.Z, list[i].BottomRight.X - list[i].TopLeft.X, 3);
            Assert.Equal(list[i].Source.W, list[i].BottomRight.Y - list[i].TopLeft.Y, 3);
        }

        Assert.Equal(first.Count, list.Count);
    }

    [Fact]
    public void Inline_sprites_draw_by_table_name_and_missing_ones_draw_nothing()
    {
        using var ui = new UITestScene();
        var icon = new Sprite("leaf_icon", new TextureHandle(9, 64, 64), new Vector4(0f, 0f, 64f, 32f), Vector2.Zero);
        ui.Scene.Sprites.Add(icon);
        var text = Text(ui, "<sprite=0><sprite=1>", 40f);
        var table = new Engine.Text.InlineSpriteTable();
        table.Set(0, "leaf_icon");
        // The table accepts a name the scene's sprite library lacks; the lookup then finds nothing
        // and the tag adds no quad.
        table.Set(1, "not_in_the_library");
        text.SpriteTable = table;

        var list = ui.Draw();

        Assert.Equal(1, list.Count);
        Assert.Equal(9, list[0].Texture.Id);
        // The 64 by 32 sprite is drawn as wide as the font size, 40, and keeps its 2 to 1 shape,
        // which gives a height of 20.
        Assert.Equal(40f, list[0].BottomRight.X - list[0].TopLeft.X, 3);
        Assert.Equal(20f, list[0].BottomRight.Y - list[0].TopLeft.Y, 3);
    }

    [Fact]
    public void Colour_tag_colours_glyphs_and_the_element_alpha_still_applies()
    {
        using var ui = new UITestScene();
        var text = Text(ui, "a<color=#FF0000>b</color>");
        text.Color = new OrchardIsle.Engine.Mathematics.Color(0f, 0f, 1f, 0.5f);

        var list = ui.Draw();

        Assert.Equal(new OrchardIsle.Engine.Mathematics.Color(0f, 0f, 1f, 0.5f), list[0].Tint);
        // The tag replaces the element's blue instead of multiplying with it, which would give
        // black. The alpha of 0.5 still comes from the element.
        Assert.Equal(new OrchardIsle.Engine.Mathematics.Color(1f, 0f, 0f, 0.5f), list[1].Tint);
    }

    [Fact]
    public void Preferred_size_feeds_a_content_size_fitter()
    {
        using var ui = new UITestScene();
        var text = Text(ui, "Ready to harvest");
        text.Wrap = false;
        var fitter = text.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        LayoutRebuilder.ForceRebuildLayoutImmediate(text.RectTransform);

        // Wrapping is off and the limit is far wider than the line, so this is the natural size
        // the fitter should have applied.
        var measured = text.Measure(10_000f);
        Assert.Equal(measured.X, text.RectTransform.Size.X, 3);
        Assert.Equal(measured.Y, text.RectTransform.Size.Y, 3);
    }

    [Fact]
    public void Layout_is_rebuilt_only_when_text_size_or_rectangle_change()
    {
        using var ui = new UITestScene();
        var text = Text(ui, "Gain 4 x 16");
        var layout = text.Layout();
        // Takes the second glyph because its X includes the first one's advance. Doubling the font
        // size from 30 to 60 must double it.
        var firstX = layout.Glyphs[1].X;

        text.Text = "Gain 4 x 16";
        Assert.Same(layout, text.Layout());
        Assert.Equal(firstX, layout.Glyphs[1].X);

        text.FontSize = 60f;
        Assert.Equal(firstX * 2f, text.Layout().Glyphs[1].X, 3);
    }

    [Fact]
    public void Unturned_glyphs_land_on_whole_pixels()
    {
        using var ui = new UITestScene(1280f, 720f);
        var text = Text(ui, "Orchard Isle");
        // At scale 2/3 this puts the element at about (6.87, 13.8) pixels, so whole numbers below
        // can only come from rounding.
        text.RectTransform.AnchoredPosition = new Vector2(10.3f, 20.7f);

        var list = ui.Draw();

        for (var i = 0; i < list.Count; i++)
        {
            Assert.Equal(System.MathF.Round(list[i].TopLeft.X), list[i].TopLeft.X);
            Assert.Equal(System.MathF.Round(list[i].TopLeft.Y), list[i].TopLeft.Y);
        }
    }

    [Fact]
    public void A_text_with_no_font_shows_and_measures_nothing_instead_of_failing()
    {
        using var ui = new UITestScene();
        var text = ui.Element("Orphan", Vector2.Zero, new Vector2(100f)).SceneObject.AddComponent<TextElement>();
        text.Text = "No font here";
        text.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        // The frame gives the fitter a chance to run with no font; the width then drops from 100
        // to 0.
        ui.Host.RunFrame();

        Assert.Equal(0, ui.Draw().Count);
        Assert.Equal(Vector2.Zero, text.Measure(100f));
        Assert.Equal(0f, text.RectTransform.Size.X);
    }

    [Fact]
    public void A_huge_size_tag_draws_scaled_up_glyphs_from_a_bounded_raster()
    {
        using var ui = new UITestScene();
        Text(ui, "<size=2000>W</size>");

        var list = ui.Draw();

        Assert.Equal(1, list.Count);
        // Here the one texel per pixel rule gives way: at most 256 rows of texels are stretched
        // over more than 1000 pixels.
        Assert.True(list[0].Source.W <= 256f);
        Assert.True(list[0].BottomRight.Y - list[0].TopLeft.Y > 1000f);
    }
}
