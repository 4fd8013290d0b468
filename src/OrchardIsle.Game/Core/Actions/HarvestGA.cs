using OrchardIsle.Game.Crops;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>The player harvested a crop; contracts and objectives count it.</summary>
public sealed class HarvestGA(Crop harvestedCrop) : GameAction
{
    public readonly Crop harvestedCrop = harvestedCrop;
}
