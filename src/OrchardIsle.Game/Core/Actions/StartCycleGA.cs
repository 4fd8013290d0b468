namespace OrchardIsle.Game.Core.Actions;

/// <summary>Starts a cycle: refills stamina, refreshes the soil, grows the crops and deals the hand.</summary>
public sealed class StartCycleGA : GameAction
{
}
