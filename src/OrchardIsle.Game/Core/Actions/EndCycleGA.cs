namespace OrchardIsle.Game.Core.Actions;

/// <summary>Ends the current cycle and starts the next one.</summary>
/// <param name="cycle">1 when the player ends a cycle; 0 for the opening action of a game, which
/// deals the first hand without tearing a calendar page.</param>
public sealed class EndCycleGA(int cycle) : GameAction
{
    public readonly int cycle = cycle;
}
