namespace OrchardIsle.Game.Config;

/// <summary>Where an inventory item comes from: with a new game, from progression the game counts
/// (a level, an orchard level, a mastered technique), or as the reward of a contract or an objective.</summary>
public enum InventorySource
{
    NewGame = 0,
    Level = 1,
    OrchardUpgrade = 2,
    Technique = 3,
    Contract = 4,
    Objective = 5,
}
