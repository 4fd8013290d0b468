namespace OrchardIsle.Game.Grid;

/// <summary>What a level's starting object is made of.</summary>
public enum IslandObjectKind
{
    /// <summary>Takes hits until its hit points run out, then fades away.</summary>
    Breakable,

    /// <summary>Gives its card when clicked.</summary>
    Collectible,
}
