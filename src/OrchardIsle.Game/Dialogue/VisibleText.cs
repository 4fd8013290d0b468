using System.Text;

namespace OrchardIsle.Game.Dialogue;

/// <summary>Changes to the shown characters of a rich text that leave its tags as written, since
/// a tag's name and value are not for show (an upper-cased colour value, for one, is not the
/// colour the author gave).</summary>
public static class VisibleText
{
    /// <summary><paramref name="text"/> with every character outside a tag in upper case.</summary>
    public static string ToUpper(string text) => Transform(text, upperCase: true);

    /// <summary>The characters of <paramref name="text"/> that show, without its tags.</summary>
    public static string WithoutTags(string text) => Transform(text, upperCase: false);

    private static string Transform(string text, bool upperCase)
    {
        System.ArgumentNullException.ThrowIfNull(text);
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var close = c == '<' ? TagEnd(text, i) : -1;
            if (close > i)
            {
                if (upperCase)
                {
                    result.Append(text, i, close - i + 1);
                }

                i = close;
                continue;
            }

            result.Append(upperCase ? char.ToUpperInvariant(c) : c);
        }

        return result.ToString();
    }

    /// <summary>Where the tag opening at <paramref name="start"/> closes; -1 when the angle bracket
    /// opens no tag (no closing bracket before the next opening one).</summary>
    private static int TagEnd(string text, int start)
    {
        for (var i = start + 1; i < text.Length; i++)
        {
            if (text[i] == '>')
            {
                return i > start + 1 ? i : -1;
            }

            if (text[i] == '<')
            {
                return -1;
            }
        }

        return -1;
    }
}
