using System;
using System.Numerics;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// A rich text in the element's rectangle (see <see cref="RichTextParser"/> for the tags). The
/// layout is kept until the text, a setting or the rectangle's size changes. Glyphs are
/// rasterised at the size they cover on screen (canvas scale and display density included), so
/// text is crisp at every size; transform scale tweens stretch those glyphs rather than
/// rasterising each step.
/// </summary>
public sealed partial class TextElement : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();
    private string text = string.Empty;

    // Text written from characters (SetText) lives here until someone asks for it as a string.
    private char[] written = [];
    private int writtenLength;
    private bool textIsWritten;
    private TextSettings settings = new(36f);
    private Font? font;
    private bool layoutDirty = true;
    private int layoutVersion;
    private Vector2 layoutSize = new(float.NaN);
    private bool warnedNoFont;

    /// <summary>The text with its tags; null is treated as empty.</summary>
    public string Text
    {
        get
        {
            if (textIsWritten)
            {
                text = new string(written, 0, writtenLength);
                textIsWritten = false;
            }

            return text;
        }

        set
        {
            value ??= string.Empty;
            if (!CurrentText.SequenceEqual(value))
            {
                text = value;
                textIsWritten = false;
                layoutDirty = true;
            }
        }
    }

    private ReadOnlySpan<char> CurrentText => textIsWritten ? written.AsSpan(0, writtenLength) : text.AsSpan();

    /// <summary>Sets the text from characters, keeping them in a buffer of the element's own: a
    /// text that changes every frame (a counter counting) allocates nothing once the buffer is
    /// long enough. <see cref="Text"/> makes a string of it only when asked.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (CurrentText.SequenceEqual(value))
        {
            return;
        }

        if (written.Length < value.Length)
        {
            written = new char[Math.Max(value.Length, 16)];
        }

        value.CopyTo(written);
        writtenLength = value.Length;
        textIsWritten = true;
        layoutDirty = true;
    }

    /// <summary>The font; null uses <see cref="Engine.Text.Font.Default"/>.</summary>
    public Font? Font
    {
        get => font;
        set
        {
            font = value;
            layoutDirty = true;
        }
    }

    /// <summary>Em size in canvas units.</summary>
    public float FontSize
    {
        get => settings.FontSize;
        set => Change(settings with { FontSize = MathF.Max(0f, value) });
    }

    public HorizontalAlignment HorizontalAlignment
    {
        get => settings.HorizontalAlignment;
        set => Change(settings with { HorizontalAlignment = value });
    }

    public VerticalAlignment VerticalAlignment
    {
        get => settings.VerticalAlignment;
        set => Change(settings with { VerticalAlignment = value });
    }

    /// <summary>Whether lines break at the rectangle's width.</summary>
    public bool Wrap
    {
        get => settings.Wrap;
        set => Change(settings with { Wrap = value });
    }

    /// <summary>Whether tags are read; off shows them as typed.</summary>
    public bool RichText
    {
        get => settings.RichText;
        set => Change(settings with { RichText = value });
    }

    /// <summary>Shows the characters upper-cased (tags are not affected).</summary>
    public bool UpperCase
    {
        get => settings.UpperCase;
        set => Change(settings with { UpperCase = value });
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => settings.LineSpacing;
        set => Change(settings with { LineSpacing = value });
    }

    /// <summary>How many characters and sprites show, in text order; negative shows all. Typing
    /// reveals count it up to <see cref="CharacterCount"/>.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>The sprite table for inline sprites; null uses <see cref="InlineSpriteTable.Default"/>.</summary>
    public InlineSpriteTable? SpriteTable { get; set; }

    /// <summary>Characters and sprites in the laid-out text.</summary>
    public int CharacterCount => Layout().CharacterCount;

    public float MinWidth => 0f;

    public float PreferredWidth => Layout().UnwrappedWidth;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => Layout().Height;

    public float FlexibleHeight => -1f;

    /// <summary>The laid-out text at the current rectangle size; rebuilt only when something
    /// changed. With no font at all the layout is empty and one warning is logged.</summary>
    public TextLayout Layout()
    {
        var size = RectTransform.Size;
        if (layoutDirty || size != layoutSize)
        {
            layoutSize = size;
            layoutDirty = false;
            layoutVersion++;
            if ((font ?? Engine.Text.Font.Default) is { } resolved)
            {
                layout.Build(CurrentText, resolved, settings, size.X, size.Y);
            }
            else
            {
                layout.Clear();
                WarnNoFont();
            }
        }

        return layout;
    }

    /// <summary>Width and height the text needs at the given width (wrapping as set); zero without a font.</summary>
    public Vector2 Measure(float width)
    {
        if ((font ?? Engine.Text.Font.Default) is not { } resolved)
        {
            WarnNoFont();
            return Vector2.Zero;
        }

        var scratch = new TextLayout();
        scratch.Build(CurrentText, resolved, settings, width, 0f);
        return new Vector2(scratch.Width, scratch.Height);
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    private void WarnNoFont()
    {
        if (!warnedNoFont)
        {
            warnedNoFont = true;
            Log.Warning($"Text '{SceneObject.Name}' has no font and no default font is set; it shows nothing.");
        }
    }

    private void Change(TextSettings changed)
    {
        if (changed != settings)
        {
            settings = changed;
            layoutDirty = true;
        }
    }

    private Color GlyphColor(in PlacedGlyph glyph, float alpha)
    {
        var baseColor = glyph.HasColor ? glyph.Color : Color;
        return baseColor.WithAlpha(baseColor.A * (glyph.HasColor ? Color.A : 1f) * alpha);
    }
}
