using System.Collections.Generic;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>One planted crop: where, what, and how far it has grown.</summary>
public sealed class SavedCrop
{
    public string kind = string.Empty;
    public SavedCell cell = new();
    public int generation;
    public int bonusYield;
    public List<string> traits = [];

    /// <summary>Cycles left until it is ready; 0 once it is.</summary>
    public float cyclesLeft;

    public bool ready;
}
