namespace OrchardIsle.Game.Core;

/// <summary>The game's coarse interaction mode.</summary>
public enum GameState
{
    None = 0,
    PlacementState = 1,
    ToolState = 2,
}
