namespace OrchardIsle.Game.Data.Saving;

/// <summary>How often one crop kind has been harvested.</summary>
public sealed class SavedHarvestCount
{
    public string crop = string.Empty;
    public int count;
}
