namespace OrchardIsle.Game.Data.Saving;

/// <summary>The ground of one tile: the last crop it bore and its soil.</summary>
public sealed class SavedTile
{
    public SavedCell cell = new();
    public string lastCrop = string.Empty;
    public int soilQuality;
    public int bonusSoilQuality;
    public int cropSoilModifier;
}
