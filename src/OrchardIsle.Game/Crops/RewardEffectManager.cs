using System.Numerics;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>Spawns the floating "+N" labels that show what a harvest brought, as children of its
/// object on a screen canvas; labels never share state, so several can float at once.</summary>
public sealed class RewardEffectManager : Singleton<RewardEffectManager>
{
    /// <summary>The label template; its root holds a <see cref="RewardEffect"/>.</summary>
    public Template? rewardEffectPrefab;

    private bool warnedNoTemplate;

    /// <summary>A label rising from screen point <paramref name="spawnPos"/> with
    /// <paramref name="amount"/> and the icon of <paramref name="resourceType"/>.</summary>
    public void SpawnRewardEffect(Vector2 spawnPos, ResourceType resourceType, int amount)
    {
        if (rewardEffectPrefab is null)
        {
            if (!warnedNoTemplate)
            {
                warnedNoTemplate = true;
                Log.Warning("The reward effect manager has no label template; harvests show no reward labels.");
            }

            return;
        }

        var label = rewardEffectPrefab.Instantiate(Scene, Transform);
        if (label.GetComponent<RewardEffect>() is not { } effect)
        {
            Log.Warning($"The reward label template '{rewardEffectPrefab.Name}' has no reward effect; the label was removed.");
            label.Destroy();
            return;
        }

        effect.PlayEffect(spawnPos, resourceType, amount);
    }
}
