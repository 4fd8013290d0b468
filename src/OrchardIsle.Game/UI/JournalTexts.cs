using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The journal's texts read from content/ui/journal-texts.json, an object of
/// <see cref="JournalText"/> names to texts. A missing or broken file, or a missing entry, is
/// logged and the entry's name shows instead, so the journal still says something.
/// </summary>
public sealed class JournalTexts
{
    public const string FileName = "ui/journal-texts.json";

    private readonly Dictionary<JournalText, string> texts;

    public JournalTexts(Dictionary<JournalText, string> texts) => this.texts = texts ?? [];

    /// <summary>No file read: every entry shows its name.</summary>
    public static JournalTexts Empty { get; } = new([]);

    public string this[JournalText key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>The entry filled with <paramref name="value"/>.</summary>
    public string Format(JournalText key, int value) => string.Format(CultureInfo.InvariantCulture, this[key], value);

    /// <summary>The entry filled with <paramref name="first"/> and <paramref name="second"/>.</summary>
    public string Format(JournalText key, int first, int second) => string.Format(CultureInfo.InvariantCulture, this[key], first, second);

    /// <summary>Reads the texts of <paramref name="contentFolder"/>; never throws for bad content.</summary>
    public static JournalTexts Load(string contentFolder)
    {
        try
        {
            var read = ContentFile.Open(contentFolder, FileName).ReadDictionary<JournalText, string>(static (row, _) => row.AsString());
            foreach (var key in Enum.GetValues<JournalText>())
            {
                if (!read.ContainsKey(key))
                {
                    Log.Warning($"{FileName}: no text for \"{key}\"; its name shows instead.");
                }
            }

            return new JournalTexts(read);
        }
        catch (ContentException exception)
        {
            Log.Warning($"{exception.Message} The journal shows its texts' names instead.");
            return Empty;
        }
    }
}
