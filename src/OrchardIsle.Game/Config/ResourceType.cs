namespace OrchardIsle.Game.Config;

/// <summary>Resource a resource display or a reward effect shows.</summary>
public enum ResourceType
{
    None = -1,
    GoldLeaf = 0,
    Xp = 1,
    CropYield = 2,
    XpYield = 3,
    LogisticsPoint = 4,
}
