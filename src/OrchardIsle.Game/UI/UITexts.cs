using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The interface's texts read from content/ui/texts.json, an object of <see cref="UIText"/> names
/// to texts; every name needs its text.
/// </summary>
public sealed class UITexts
{
    public const string FileName = "ui/texts.json";

    private readonly Dictionary<UIText, string> texts;

    public UITexts(Dictionary<UIText, string> texts) => this.texts = texts ?? [];

    public string this[UIText key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>Reads the texts of <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing or broken, or a text is missing.</exception>
    public static UITexts Load(string contentFolder)
    {
        var file = ContentFile.Open(contentFolder, FileName);
        var read = file.ReadDictionary<UIText, string>(static (row, _) => row.AsString());
        foreach (var key in Enum.GetValues<UIText>())
        {
            if (!read.ContainsKey(key))
            {
                throw new ContentException($"{FileName}: no text for \"{key}\"; every interface text needs one.");
            }
        }

        return new UITexts(read);
    }
}
