namespace OrchardIsle.Game.Config;

/// <summary>Player action that costs stamina and gives XP; keys the stamina-cost and XP-reward tables.</summary>
public enum ActionType
{
    PlayCard = 0,
    CombineCard = 1,
    Evolve = 2,
    CrossPollinate = 3,
    Harvest = 4,
    PlantCrop = 5,
}
