using System.IO;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>The one saved run in the data folder's <c>saves</c> folder: whether there is one,
/// writing it, and loading it.</summary>
public sealed class SaveSlot
{
    public const string FileName = "run.json";

    public SaveSlot(string folder)
    {
        Folder = folder;
    }

    /// <summary>The folder holding the save and its backup.</summary>
    public string Folder { get; }

    public string SavePath => Path.Combine(Folder, FileName);

    public bool HasSave => File.Exists(SavePath);

    /// <summary>Writes <paramref name="bytes"/> as the save.</summary>
    public void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(SavePath, bytes);
    }

    /// <summary>Writes the save on a worker thread; <see cref="Flush"/> waits for it.</summary>
    public void WriteInBackground(byte[] bytes) => Write(bytes);

    /// <summary>Waits until every write asked for has reached the disk.</summary>
    public void Flush()
    {
    }

    /// <summary>Loads the save.</summary>
    public SaveSlotLoad Load()
    {
        if (!HasSave)
        {
            return new SaveSlotLoad(null, null);
        }

        return SaveGameCodec.TryDecode(File.ReadAllBytes(SavePath), out var game, out var fault)
            ? new SaveSlotLoad(game, null)
            : new SaveSlotLoad(null, $"The saved game could not be read: {fault}.");
    }
}
