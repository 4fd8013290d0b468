using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The contract texts read from content/ui/contract-texts.json, an object of
/// <see cref="ContractText"/> names to texts. A missing or broken file, or a missing entry, is
/// logged and the entry's name shows instead, so the board still says something.
/// </summary>
public sealed class ContractTexts
{
    public const string FileName = "ui/contract-texts.json";

    private readonly Dictionary<ContractText, string> texts;

    public ContractTexts(Dictionary<ContractText, string> texts) => this.texts = texts ?? [];

    /// <summary>No file read: every entry shows its name.</summary>
    public static ContractTexts Empty { get; } = new([]);

    public string this[ContractText key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>The entry filled with <paramref name="value"/>.</summary>
    public string Format(ContractText key, int value) => string.Format(CultureInfo.InvariantCulture, this[key], value);

    /// <summary>A harvest term: how many, done so far, and the crop's name for a named crop.</summary>
    public string Format(ContractText key, int first, int second, int third, string name) =>
        string.Format(CultureInfo.InvariantCulture, this[key], first, second, third, name);

    /// <summary>Reads the texts of <paramref name="contentFolder"/>; never throws for bad content.</summary>
    public static ContractTexts Load(string contentFolder)
    {
        try
        {
            var read = ContentFile.Open(contentFolder, FileName).ReadDictionary<ContractText, string>(static (row, _) => row.AsString());
            foreach (var key in Enum.GetValues<ContractText>())
            {
                if (!read.ContainsKey(key))
                {
                    Log.Warning($"{FileName}: no text for \"{key}\"; its name shows instead.");
                }
            }

            return new ContractTexts(read);
        }
        catch (ContentException exception)
        {
            Log.Warning($"{exception.Message} The contract board shows its texts' names instead.");
            return Empty;
        }
    }
}
