using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Text;

/// <summary>One character or inline sprite of a parsed rich text, with the style in force there.</summary>
internal struct TextItem
{
    public char Character;

    /// <summary>The inline sprite's index, or -1 for a character.</summary>
    public int SpriteIndex;

    /// <summary>Font size (em) in canvas units.</summary>
    public float Size;

    public bool Bold;

    /// <summary>True when a colour tag set <see cref="Color"/>; otherwise the element's colour applies.</summary>
    public bool HasColor;

    public Color Color;

    /// <summary>Set by layout: the pen advance, kerning before it included.</summary>
    public float Advance;

    public readonly bool IsSprite => SpriteIndex >= 0;

    public readonly bool IsSpace => !IsSprite && (Character == ' ' || Character == '\t');

    public readonly bool IsLineBreak => !IsSprite && Character == '\n';
}
