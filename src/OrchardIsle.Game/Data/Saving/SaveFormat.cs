namespace OrchardIsle.Game.Data.Saving;

/// <summary>What marks a file as a save of this game, and which layout of it this build writes.</summary>
public static class SaveFormat
{
    /// <summary>The value of every save's <c>format</c> field; any other value is a foreign file.</summary>
    public const string Name = "orchard-isle-save";

    /// <summary>The layout this build writes and reads. A save with a higher number comes from a
    /// newer build and is not read.</summary>
    public const int Version = 1;
}
