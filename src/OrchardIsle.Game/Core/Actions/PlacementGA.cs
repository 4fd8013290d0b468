namespace OrchardIsle.Game.Core.Actions;

/// <summary>An object's placement on the island was confirmed.</summary>
public sealed class PlacementGA : GameAction
{
}
