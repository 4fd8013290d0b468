using System.Collections.Generic;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>The whole state of one run, as written to the save file. Kinds, items and other named
/// things are kept by name, so a save outlives a change of the content: what the content no longer
/// has is left out when the run is loaded.</summary>
public sealed class SaveGame
{
    public string format = SaveFormat.Name;
    public int version = SaveFormat.Version;

    /// <summary>The cycle the run has reached.</summary>
    public int cycle;

    /// <summary>The player's level when the save was written.</summary>
    public int level;

    /// <summary>Gold leaf held when the save was written.</summary>
    public float goldLeaf;

    /// <summary>Everything the player has earned and bought.</summary>
    public SavedPlayer player = new();

    /// <summary>What stands on the island and the state of its ground.</summary>
    public SavedIsland island = new();

    /// <summary>The cards in hand and what the next draws draw from.</summary>
    public SavedHand hand = new();

    /// <summary>Stamina left this cycle.</summary>
    public int stamina;

    /// <summary>The contract board's entries, in board order.</summary>
    public List<SavedContractEntry> contracts = [];

    /// <summary>The board entry whose contract the HUD follows, or -1.</summary>
    public int trackedContract = -1;

    /// <summary>The board entry whose contract was dealt last, or -1.</summary>
    public int lastDealtContract = -1;

    /// <summary>The techniques being studied.</summary>
    public List<SavedStudy> studies = [];

    /// <summary>The tutorials already shown.</summary>
    public List<string> tutorialsShown = [];

    /// <summary>The titles of the conversations already played.</summary>
    public List<string> conversationsShown = [];

    /// <summary>For each objective of the journal, in its order, whether it is met.</summary>
    public List<bool> objectivesMet = [];

    /// <summary>The items owned, in the order they were granted.</summary>
    public List<SavedItem> inventory = [];

    /// <summary>Where each random source of play stands.</summary>
    public SavedRandoms randoms = new();
}
