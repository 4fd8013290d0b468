using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Texts of one screen, read from a content file that maps <typeparamref name="TKey"/> names to
/// texts. A missing or broken file, or a missing entry, is logged and the entry's name shows
/// instead, so the screen still says something.
/// </summary>
public abstract class NamedTexts<TKey>
    where TKey : struct, Enum
{
    private readonly Dictionary<TKey, string> texts;

    protected NamedTexts(Dictionary<TKey, string> texts) => this.texts = texts ?? [];

    public string this[TKey key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>The entry filled with <paramref name="value"/>.</summary>
    public string Format(TKey key, int value) => string.Format(CultureInfo.InvariantCulture, this[key], value);

    /// <summary>The entry filled with <paramref name="first"/> and <paramref name="second"/>.</summary>
    public string Format(TKey key, int first, int second) => string.Format(CultureInfo.InvariantCulture, this[key], first, second);

    /// <summary>The entry filled with three numbers and a name.</summary>
    public string Format(TKey key, int first, int second, int third, string name) =>
        string.Format(CultureInfo.InvariantCulture, this[key], first, second, third, name);

    /// <summary>Reads <paramref name="fileName"/> of <paramref name="contentFolder"/>; never throws
    /// for bad content. <paramref name="screen"/> names what shows the names instead.</summary>
    protected static Dictionary<TKey, string> Read(string contentFolder, string fileName, string screen)
    {
        try
        {
            var read = ContentFile.Open(contentFolder, fileName).ReadDictionary<TKey, string>(static (row, _) => row.AsString());
            foreach (var key in Enum.GetValues<TKey>())
            {
                if (!read.ContainsKey(key))
                {
                    Log.Warning($"{fileName}: no text for \"{key}\"; its name shows instead.");
                }
            }

            return read;
        }
        catch (ContentException exception)
        {
            Log.Warning($"{exception.Message} {screen} shows its texts' names instead.");
            return [];
        }
    }
}
