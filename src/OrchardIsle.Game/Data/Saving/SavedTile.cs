namespace OrchardIsle.Game.Data.Saving;

/// <summary>The ground of one tile: the last crop it bore, its soil, and whether it still has the
/// grass or shells the level drew on it (anything placed there clears them).</summary>
public sealed class SavedTile
{
    public SavedCell cell = new();
    public string lastCrop = string.Empty;
    public int soilQuality;
    public int bonusSoilQuality;
    public int cropSoilModifier;
    public bool decor;
}
