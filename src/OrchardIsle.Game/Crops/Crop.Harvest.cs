using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Crops;

/// <summary>Harvesting: the credit at the moment of the hold, and the leaving effect when the
/// crop manager's queue reaches the crop.</summary>
public partial class Crop
{
    private const float HarvestVolume = 0.6f;
    private const float RewardRise = 0.25f;

    /// <summary>Holding the pointer on a grown crop harvests it (only grown crops have an active collider).</summary>
    public override void OnTouched() => AddToHarvestQueue();

    /// <summary>Harvests the crop: resets its soil, enriches the soil around it for the soil trait,
    /// pays the harvest stamina, credits the gold leaf and XP at once, tells contracts and objectives,
    /// and queues the crop for removal. Nothing happens while a card is dragged, without the stamina
    /// for it, or when the crop is already harvested.</summary>
    public void AddToHarvestQueue()
    {
        var stamina = StaminaManager.TryGetInstance(out var found) ? found : null;
        if ((InputManager.Instance?.isDraggingCard ?? false)
            || (stamina is not null && !stamina.HasEnoughStamina(ActionType.Harvest))
            || hasAddedToHarvestQueue)
        {
            return;
        }

        hasAddedToHarvestQueue = true;
        SetAfterHarvestSoilQuality();
        ApplySoilBonus();
        stamina?.UseStamina(ActionType.Harvest);
        if (XpManager.TryGetInstance(out var xp))
        {
            xp.AddXp(ActionType.Harvest);
        }

        var userData = GameManager.Instance.userData;
        userData.GoldLeaf += GetCurrentLeafYield();
        userData.Xp += XpYield;
        ActionSystem.Instance.Perform(new HarvestGA(this));
        if (CropManager.TryGetInstance(out var crops))
        {
            crops.AddToHarvestQueue(this);
        }
    }

    /// <summary>The crop's own tiles lose what soil-trait neighbours left on them.</summary>
    public void SetAfterHarvestSoilQuality()
    {
        for (var i = 0; i < occupiedTiles.Count; i++)
        {
            occupiedTiles[i].cropSoilModifier = 0;
        }
    }

    /// <summary>A crop with the soil trait, once hidden traits are known, enriches every empty tile
    /// next to it by its chain bonus, at least 1.</summary>
    public void ApplySoilBonus()
    {
        if (!GameManager.Instance.userData.HasUnlockedHiddenTraits || !traits.Contains(CropTraitType.Soil)
            || rootTile is null || gridManager is null)
        {
            return;
        }

        var bonus = Math.Max(1, GetChainBonus());
        var neighbours = rootTile.GetAdjacentCoord();
        for (var i = 0; i < neighbours.Count; i++)
        {
            if (gridManager.grid.TryGetValue(neighbours[i], out var tile) && !tile.HasObject)
            {
                tile.cropSoilModifier += bonus;
            }
        }
    }

    /// <summary>The crop leaves the island: a sound, its kind left on its tiles for crop rotation,
    /// the gold-leaf label (recomputed now) and the harvest particles, then it is removed.</summary>
    public void PlayHarvestEffect()
    {
        if (currentState != CropState.ReadyToHarvest)
        {
            return;
        }

        PlaySound(SoundNames.Harvest, HarvestVolume);
        for (var i = 0; i < occupiedTiles.Count; i++)
        {
            occupiedTiles[i].lastCard = cardType;
        }

        var worldPos = Transform.Position;
        var camera = Camera.Main;
        if (camera is not null && RewardEffectManager.TryGetInstance(out var rewards))
        {
            var screen = camera.WorldToScreen(worldPos + new Vector3(0f, RewardRise, 0f));
            rewards.SpawnRewardEffect(screen, ResourceType.GoldLeaf, (int)LeafYield);
        }

        if (ParticleEffectManager.TryGetInstance(out var particles))
        {
            particles.PlayHarvestVFX(worldPos);
        }

        RemoveObject();
    }
}
