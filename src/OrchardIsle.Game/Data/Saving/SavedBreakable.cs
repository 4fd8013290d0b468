namespace OrchardIsle.Game.Data.Saving;

/// <summary>A breakable object still standing, with the hits it has left.</summary>
public sealed class SavedBreakable
{
    public SavedCell cell = new();
    public int health;
}
