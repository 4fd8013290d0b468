namespace OrchardIsle.Game.Data.Saving;

/// <summary>What is wrong with a save file that cannot be loaded; each has its notice text.</summary>
public enum SaveFileFault
{
    /// <summary>Nothing: the file is a save this build can read.</summary>
    None = 0,

    /// <summary>No bytes, or only white space.</summary>
    Empty = 1,

    /// <summary>Well-formed as far as it goes, but it stops before its end.</summary>
    Truncated = 2,

    /// <summary>Bytes that are not JSON text.</summary>
    NotJson = 3,

    /// <summary>JSON, but not a save of this game: no <c>format</c>, or another one.</summary>
    Foreign = 4,

    /// <summary>A save of a layout newer than <see cref="SaveFormat.Version"/>.</summary>
    FutureVersion = 5,

    /// <summary>A save of this game whose version or fields cannot be read.</summary>
    Damaged = 6,
}
