namespace OrchardIsle.Game.Data.Saving;

/// <summary>The whole state of one run, as written to the save file.</summary>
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
}
