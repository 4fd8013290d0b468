using System.Numerics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>Spawns the floating "+N" labels that show what a harvest brought.</summary>
/// <remarks>This form only takes the request; the labels are being written.</remarks>
public sealed class RewardEffectManager : Singleton<RewardEffectManager>
{
    /// <summary>A label rising from screen point <paramref name="spawnPos"/> with
    /// <paramref name="amount"/> and the icon of <paramref name="resourceType"/>.</summary>
    public void SpawnRewardEffect(Vector2 spawnPos, ResourceType resourceType, int amount)
    {
    }
}
