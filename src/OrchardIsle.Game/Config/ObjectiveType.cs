/*
 * Distinguishes the quantities that ObjectiveData.target can count, chosen through
 * ObjectiveData.type.
 */
namespace OrchardIsle.Game.Config;

/// <summary>What an objective measures.</summary>
public enum ObjectiveType
{
    Reputation = 0,
    Orchard = 1,
    Gold = 2,
    Species = 3,
    CropHarvest = 4,
    TechniqueMastered = 5,
}
