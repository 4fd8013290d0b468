namespace OrchardIsle.Engine.Storage;

/// <summary>
/// The program's preference store. The desktop host installs the one kept on disk at start-up;
/// until then, and in tests, preferences live in memory.
/// </summary>
public static class Preferences
{
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();
}
