using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// Every planted crop of the island: their chains, the growth sweep at each cycle start and the
/// harvest queue that removes one harvested crop per interval.
/// </summary>
public sealed partial class CropManager : Singleton<CropManager>, IUpdatable
{
    /// <summary>Minimum game time between two harvest removals, in seconds.</summary>
    public const float HARVEST_INTERVAL = 0.1f;

    /// <summary>Planted crops, by the diagonal x + y of their root tiles; ties keep planting order.</summary>
    public readonly CropList cropList = new();

    /// <summary>Harvested crops waiting for removal.</summary>
    public readonly Queue<Crop> harvestQueue = new();

    public readonly List<CropChain> chains = [];

    /// <summary>Game time of the last harvest removal. Kept in double precision, as the clock is:
    /// rounded to a float, a tenth of a second of play would come out a frame longer or shorter
    /// depending on how long the scene has run, and a loaded run, whose clock starts again, would
    /// remove its harvests on other frames than the run it was saved from.</summary>
    public double lastHarvestTime;

    private readonly Action<GridObject> removeCrop;
    private readonly Action<StartCycleGA> startCycleReaction;

    public CropManager()
    {
        removeCrop = RemoveCrop;
        startCycleReaction = StartCycleReaction;
    }

    /// <summary>Registers a planted crop, keeps the list in diagonal order and joins the crop to a
    /// chain, or starts one for it.</summary>
    public void AddCrop(Crop crop)
    {
        if (IsPlanted(crop))
        {
            return;
        }

        Register(crop);
        crop.OnObjectRemovedEvent += removeCrop;
        if (!AddToExistingChain(crop))
        {
            var chain = new CropChain(crop.cardType);
            chain.AddToChain(crop);
            AppendChain(chain);
        }
    }

    /// <summary>Unregisters a crop that leaves the island, splitting its chain where needed.</summary>
    public void RemoveCrop(GridObject obj)
    {
        if (obj is not Crop crop || !IsPlanted(crop))
        {
            return;
        }

        RemoveFromChain(crop);
        crop.OnObjectRemovedEvent -= removeCrop;
        Unregister(crop);
    }

    /// <summary>Queues a harvested crop for removal, once.</summary>
    public void AddToHarvestQueue(Crop crop)
    {
        if (!harvestQueue.Contains(crop))
        {
            harvestQueue.Enqueue(crop);
        }
    }

    /// <summary>Takes <paramref name="crop"/> out of the harvest queue, the others keeping their
    /// order: a crop put aside before the queue reached it must not be harvested as the next crop
    /// it becomes.</summary>
    internal void ForgetHarvest(Crop crop)
    {
        for (var waiting = harvestQueue.Count; waiting > 0; waiting--)
        {
            var queued = harvestQueue.Dequeue();
            if (queued != crop)
            {
                harvestQueue.Enqueue(queued);
            }
        }
    }

    /// <summary>Drawing order of a crop's growth wheel: crops on lower diagonals draw over higher ones.</summary>
    public int GetCropSortOrder(Crop crop)
    {
        var index = IndexInList(crop);
        return index < 0 ? 0 : cropList.Count - 1 - index;
    }

    /// <summary>Removes at most one harvested crop per <see cref="HARVEST_INTERVAL"/> of game time.</summary>
    public void Update()
    {
        if (harvestQueue.Count == 0 || Time.Time - lastHarvestTime < HARVEST_INTERVAL)
        {
            return;
        }

        lastHarvestTime = Time.Time;
        var crop = harvestQueue.Dequeue();
        if (!crop.IsDestroyed && !crop.SceneObject.IsDestroyRequested)
        {
            crop.PlayHarvestEffect();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ActionSystem.UnsubscribeReaction(startCycleReaction, ReactionTiming.Pre);
        ActionSystem.SubscribeReaction(startCycleReaction, ReactionTiming.Pre);
    }

    protected override void OnDestroyed() => ActionSystem.UnsubscribeReaction(startCycleReaction, ReactionTiming.Pre);

    private static int DiagonalOf(Crop crop) => crop.rootTile?.coordValue ?? 0;
}
