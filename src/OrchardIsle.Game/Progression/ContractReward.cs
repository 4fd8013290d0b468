using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Progression;

/// <summary>What a contract pays on collection: an amount of one resource.</summary>
public readonly record struct ContractReward
{
    public ContractReward(ResourceType resourceType, int rewardAmount)
    {
        this.resourceType = resourceType;
        this.rewardAmount = rewardAmount;
    }

    public readonly ResourceType resourceType;

    public readonly int rewardAmount;
}
