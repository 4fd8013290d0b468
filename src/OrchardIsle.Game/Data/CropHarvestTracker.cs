using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data;

/// <summary>How often one crop kind has been harvested this run.</summary>
public sealed class CropHarvestTracker
{
    public CardID cropType;

    public int harvestCount;
}
