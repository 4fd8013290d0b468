namespace OrchardIsle.Game.Core.Actions;

/// <summary>Shows the tally of a harvest on the harvest panel.</summary>
public sealed class TallyHarvestGA : GameAction
{
}
