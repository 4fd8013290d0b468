using System.Collections.Generic;

namespace OrchardIsle.Game.UI;

/// <summary>The contract board's texts, read from content/ui/contract-texts.json.</summary>
public sealed class ContractTexts(Dictionary<ContractText, string> texts) : NamedTexts<ContractText>(texts)
{
    public const string FileName = "ui/contract-texts.json";

    /// <summary>No file read: every entry shows its name.</summary>
    public static ContractTexts Empty { get; } = new([]);

    /// <summary>Reads the texts of <paramref name="contentFolder"/>; never throws for bad content.</summary>
    public static ContractTexts Load(string contentFolder) => new(Read(contentFolder, FileName, "The contract board"));
}
