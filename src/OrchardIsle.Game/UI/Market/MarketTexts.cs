using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI.Market;

/// <summary>
/// The market's texts read from content/ui/market-texts.json, an object of
/// <see cref="MarketText"/> names to texts; every name needs its text.
/// </summary>
public sealed class MarketTexts
{
    public const string FileName = "ui/market-texts.json";

    private readonly Dictionary<MarketText, string> texts;

    public MarketTexts(Dictionary<MarketText, string> texts) => this.texts = texts ?? [];

    /// <summary>No file read: every entry shows its name (scenes built without content).</summary>
    public static MarketTexts Empty { get; } = new([]);

    public string this[MarketText key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>The entry filled with <paramref name="value"/>.</summary>
    public string Format(MarketText key, object value) => string.Format(CultureInfo.InvariantCulture, this[key], value);

    /// <summary>Reads the texts of <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing or broken, or a text is missing.</exception>
    public static MarketTexts Load(string contentFolder)
    {
        var file = ContentFile.Open(contentFolder, FileName);
        var read = file.ReadDictionary<MarketText, string>(static (row, _) => row.AsString());
        foreach (var key in Enum.GetValues<MarketText>())
        {
            if (!read.ContainsKey(key))
            {
                throw new ContentException($"{FileName}: no text for \"{key}\"; every market text needs one.");
            }
        }

        return new MarketTexts(read);
    }
}
