using System;
using System.IO;

namespace OrchardIsle.Engine.Text;

/// <summary>A font family: a regular face and, optionally, a bold one (bold text falls back to
/// the regular face without it).</summary>
public sealed class Font(FontFace regular, FontFace? bold = null)
{
    /// <summary>The font texts use when they name none; the game sets it at start-up.</summary>
    public static Font? Default { get; set; }

    public FontFace Regular { get; } = regular ?? throw new ArgumentNullException(nameof(regular));

    public FontFace Bold { get; } = bold ?? regular;

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Loads "<paramref name="family"/>-Regular.ttf" and, when present,
    /// "<paramref name="family"/>-Bold.ttf" from <paramref name="directory"/>.</summary>
    public static Font Load(string directory, string family)
    {
        var regular = FontFace.Load(Path.Combine(directory, family + "-Regular.ttf"));
        var boldPath = Path.Combine(directory, family + "-Bold.ttf");
        return new Font(regular, File.Exists(boldPath) ? FontFace.Load(boldPath) : null);
    }
}
