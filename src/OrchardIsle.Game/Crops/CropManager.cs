using System.Collections.Generic;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// Every planted crop of the island: their chains, the growth sweep at each cycle start and the
/// harvest queue that removes one harvested crop per interval.
/// </summary>
/// <remarks>This form declares the manager's operations; its behaviour is being written.</remarks>
public sealed class CropManager : Singleton<CropManager>
{
    /// <summary>Minimum game time between two harvest removals, in seconds.</summary>
    public const float HARVEST_INTERVAL = 0.1f;

    /// <summary>Planted crops, by the diagonal x + y of their root tiles.</summary>
    public readonly List<Crop> cropList = [];

    public readonly Queue<Crop> harvestQueue = new();

    public readonly List<CropChain> chains = [];

    public void AddCrop(Crop crop) => cropList.Add(crop);

    public void AddToHarvestQueue(Crop crop) => harvestQueue.Enqueue(crop);

    /// <summary>The chain <paramref name="crop"/> would form if planted where it stands; null off the island.</summary>
    public CropChain? GetPotentialChain(Crop crop) => null;

    /// <summary>Drawing order of a crop's growth wheel: crops on lower diagonals draw over higher ones.</summary>
    public int GetCropSortOrder(Crop crop)
    {
        var index = cropList.IndexOf(crop);
        return index < 0 ? 0 : cropList.Count - 1 - index;
    }
}
