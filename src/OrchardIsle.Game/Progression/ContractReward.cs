using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Progression;

/// <summary>What a contract pays on collection: an amount of one resource.</summary>
public readonly record struct ContractReward(ResourceType resourceType, int rewardAmount);
