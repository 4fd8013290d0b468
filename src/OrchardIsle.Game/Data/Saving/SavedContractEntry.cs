namespace OrchardIsle.Game.Data.Saving;

/// <summary>One entry of the contract board: its state, the cycles of cooldown left, and its contract.</summary>
public sealed class SavedContractEntry
{
    public string state = string.Empty;
    public int cooldown;
    public SavedContract? contract;
}
