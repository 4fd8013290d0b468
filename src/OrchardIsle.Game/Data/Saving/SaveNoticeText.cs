namespace OrchardIsle.Game.Data.Saving;

/// <summary>The texts of the notice about a save that could not be loaded, kept in
/// content/ui/save-notices.json under these names.</summary>
public enum SaveNoticeText
{
    /// <summary>Names the save file as the subject of a sentence.</summary>
    SaveFile = 0,

    /// <summary>Names the backup as the subject of a sentence.</summary>
    BackupFile = 1,

    /// <summary>A file that could not be read and was set aside: {0} the file, {1} the fault, {2} where it is now.</summary>
    Unreadable = 2,

    /// <summary>A file that could not be read nor set aside: {0} the file, {1} the fault, {2} what stopped the move.</summary>
    UnreadableNotKept = 3,

    /// <summary>A file the system would not open: {0} the file, {1} what went wrong.</summary>
    NotOpened = 4,

    /// <summary>What follows when the backup could be loaded.</summary>
    BackupLoaded = 5,

    /// <summary>What follows when neither file could be loaded.</summary>
    NewGame = 6,

    /// <summary>The fault of an empty file.</summary>
    Empty = 7,

    /// <summary>The fault of a file that stops part-way.</summary>
    Truncated = 8,

    /// <summary>The fault of a file that is not JSON.</summary>
    NotJson = 9,

    /// <summary>The fault of a file of another kind.</summary>
    Foreign = 10,

    /// <summary>The fault of a save from a newer build: {0} its version, {1} the newest this build reads.</summary>
    FutureVersion = 11,

    /// <summary>The fault of a save whose contents cannot be read.</summary>
    Damaged = 12,
}
