using System;
using System.IO;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>The game's preference store kept in a fresh temporary folder while it lives (never the
/// player's own), put back as it was and the folder deleted on dispose.</summary>
internal sealed class TemporaryPreferences : IDisposable
{
    private readonly IPreferenceStore previous = Preferences.Store;

    public TemporaryPreferences()
    {
        Folder = Directory.CreateTempSubdirectory("orchard-options-").FullName;
        Store = new FilePreferenceStore(Folder);
        Preferences.Store = Store;
    }

    public string Folder { get; }

    public FilePreferenceStore Store { get; private set; }

    public string FilePath => Path.Combine(Folder, FilePreferenceStore.FileName);

    /// <summary>Writes what is pending and reads the file again into a fresh store, as the next start does.</summary>
    public FilePreferenceStore Reopen()
    {
        Store.Flush();
        Store = new FilePreferenceStore(Folder);
        Preferences.Store = Store;
        return Store;
    }

    /// <summary>Replaces the file with <paramref name="json"/> and reads it into a fresh store.</summary>
    public FilePreferenceStore Write(string json)
    {
        Store.Flush();
        File.WriteAllText(FilePath, json);
        return Reopen();
    }

    public void Dispose()
    {
        Store.Flush();
        Preferences.Store = previous;
        Directory.Delete(Folder, recursive: true);
    }
}
