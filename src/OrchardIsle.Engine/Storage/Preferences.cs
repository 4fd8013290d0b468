namespace OrchardIsle.Engine.Storage;

/// <summary>
/// The program's preference store. The game installs the one kept in its data folder at start-up;
/// until then, and in tests, preferences live in memory.
/// </summary>
public static class Preferences
{
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();
}
