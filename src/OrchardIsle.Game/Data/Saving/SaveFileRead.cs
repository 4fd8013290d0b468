namespace OrchardIsle.Game.Data.Saving;

/// <summary>What reading one file of the save slot gave: the run, or why there is none. An
/// unreadable file also tells where it was set aside, or why it could not be.</summary>
internal readonly record struct SaveFileRead(
    SaveGame? Game,
    SaveFileFault Fault,
    int Version,
    string? OpenProblem,
    string? KeptPath = null,
    string? KeepProblem = null)
{
    public static SaveFileRead Missing => default;

    /// <summary>True when the file is not there at all.</summary>
    public bool IsMissing => Game is null && Fault == SaveFileFault.None && OpenProblem is null;

    public static SaveFileRead Loaded(SaveGame game) => new(game, SaveFileFault.None, game.version, null);

    public static SaveFileRead Unreadable(SaveFileFault fault, int version) => new(null, fault, version, null);

    public static SaveFileRead NotOpened(string problem) => new(null, SaveFileFault.None, 0, problem);
}
