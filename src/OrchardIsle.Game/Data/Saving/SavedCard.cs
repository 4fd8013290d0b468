using System.Collections.Generic;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>One card in hand.</summary>
public sealed class SavedCard
{
    public string kind = string.Empty;
    public int generation;
    public int bonusYield;

    /// <summary>Kept through the next discard.</summary>
    public bool retained;

    public List<string> traits = [];
}
