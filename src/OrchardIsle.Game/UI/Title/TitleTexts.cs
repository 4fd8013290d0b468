using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI.Title;

/// <summary>
/// The title screen's texts about a saved run, read from content/ui/title.json, an object of
/// <see cref="TitleText"/> names to texts; every name needs its text.
/// </summary>
public sealed class TitleTexts
{
    public const string FileName = "ui/title.json";

    private readonly Dictionary<TitleText, string> texts;

    public TitleTexts(Dictionary<TitleText, string> texts) => this.texts = texts ?? [];

    /// <summary>No file read: every entry shows its name (scenes built without content).</summary>
    public static TitleTexts Empty { get; } = new([]);

    public string this[TitleText key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>The line under Continue: the saved run's cycle, level and gold leaf.</summary>
    public string SavedRun(int cycle, int level, float goldLeaf) =>
        string.Format(CultureInfo.InvariantCulture, this[TitleText.SavedRun], cycle, level, Utility.MoneyToString(goldLeaf));

    /// <summary>The notice that the run could not be saved, and why.</summary>
    public string SaveFailed(string reason) => string.Format(CultureInfo.InvariantCulture, this[TitleText.SaveFailed], reason);

    /// <summary>Reads the texts of <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing or broken, or a text is missing.</exception>
    public static TitleTexts Load(string contentFolder)
    {
        var file = ContentFile.Open(contentFolder, FileName);
        var read = file.ReadDictionary<TitleText, string>(static (row, _) => row.AsString());
        foreach (var key in Enum.GetValues<TitleText>())
        {
            if (!read.ContainsKey(key))
            {
                throw new ContentException($"{FileName}: no text for \"{key}\"; every text of the title screen needs one.");
            }
        }

        return new TitleTexts(read);
    }
}
