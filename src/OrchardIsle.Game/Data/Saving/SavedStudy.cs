namespace OrchardIsle.Game.Data.Saving;

/// <summary>A technique being studied and the cycles of study left.</summary>
public sealed class SavedStudy
{
    public string technique = string.Empty;
    public int cyclesLeft;
}
