using System.Collections.Generic;

namespace OrchardIsle.Game.UI;

/// <summary>The journal's texts, read from content/ui/journal-texts.json.</summary>
public sealed class JournalTexts(Dictionary<JournalText, string> texts) : NamedTexts<JournalText>(texts)
{
    public const string FileName = "ui/journal-texts.json";

    /// <summary>No file read: every entry shows its name.</summary>
    public static JournalTexts Empty { get; } = new([]);

    /// <summary>Reads the texts of <paramref name="contentFolder"/>; never throws for bad content.</summary>
    public static JournalTexts Load(string contentFolder) => new(Read(contentFolder, FileName, "The journal"));
}
