namespace OrchardIsle.Game.Data.Saving;

/// <summary>An item owned: its panel slot and, when its object stands on the island, the cell of its root.</summary>
public sealed class SavedItem
{
    public string id = string.Empty;
    public int slot;
    public SavedCell? placedAt;
}
