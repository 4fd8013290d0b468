namespace OrchardIsle.Game.Data.Saving;

/// <summary>What loading the save slot gave: the run (null when there is none to go on with) and,
/// when a file could not be read, the one notice to show the player.</summary>
public sealed record SaveSlotLoad(SaveGame? Game, string? Notice);
