using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The interface's texts read from content/ui/texts.json, an object of <see cref="UIText"/> names
/// to texts. A missing or broken file, or a missing entry, is logged and the entry's name shows
/// instead, so the screen still says something.
/// </summary>
public sealed class UITexts
{
    public const string FileName = "ui/texts.json";

    private readonly Dictionary<UIText, string> texts;

    public UITexts(Dictionary<UIText, string> texts) => this.texts = texts ?? [];

    public string this[UIText key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>Reads the texts of <paramref name="contentFolder"/>; never throws for bad content.</summary>
    public static UITexts Load(string contentFolder)
    {
        try
        {
            var read = ContentFile.Open(contentFolder, FileName).ReadDictionary<UIText, string>(static (row, _) => row.AsString());
            foreach (var key in Enum.GetValues<UIText>())
            {
                if (!read.ContainsKey(key))
                {
                    Log.Warning($"{FileName}: no text for \"{key}\"; its name shows instead.");
                }
            }

            return new UITexts(read);
        }
        catch (ContentException exception)
        {
            Log.Warning($"{exception.Message} The interface shows its texts' names instead.");
            return new UITexts([]);
        }
    }
}
