using System;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>Crop cards per cycle while no content is loaded (headless tests of the cycle flow).</summary>
    public const int DefaultDeliveryVolume = 5;

    /// <summary>Level of the supply track.</summary>
    public int DeliveryVolumeLevel { get; set; }

    /// <summary>Level of the stamina track.</summary>
    public int EnergyLevel { get; set; }

    /// <summary>Level of the soil-quality track.</summary>
    public int SoilQualityLevel { get; set; }

    /// <summary>Level of the card-rarity track; bought and shown, read by no other rule.</summary>
    public int CardRarityLevel { get; set; }

    /// <summary>Level of the biodiversity track.</summary>
    public int BiodiversityLevel { get; set; }

    /// <summary>Crop cards dealt into the hand at the start of each cycle: the supply value at
    /// <see cref="DeliveryVolumeLevel"/>, truncated. <see cref="DefaultDeliveryVolume"/> when the
    /// scene has no config manager or its tables have no supply track.</summary>
    public int DeliveryVolume
    {
        get
        {
            var supply = ConfigManager.TryGetInstance(out var config) ? config.logisticsConfig.GetConfig(LogisticsType.Supply) : null;
            return supply is null ? DefaultDeliveryVolume : (int)supply.GetLevelData(DeliveryVolumeLevel).value;
        }
    }

    /// <summary>Stamina at the start of each cycle: the stamina value at <see cref="EnergyLevel"/>, truncated.</summary>
    public int MaxStamina => LogisticsValue(LogisticsType.Stamina, EnergyLevel);

    /// <summary>Soil-quality rating every tile adds when it refreshes: the soil value at <see cref="SoilQualityLevel"/>, truncated.</summary>
    public int SoilQualityBonus => LogisticsValue(LogisticsType.SoilQuality, SoilQualityLevel);

    /// <summary>How many crop kinds a cycle's draw may use: the biodiversity value at
    /// <see cref="BiodiversityLevel"/>, truncated, and never more than the crops in the pool.</summary>
    public int Biodiversity => Math.Min(LogisticsValue(LogisticsType.Biodiversity, BiodiversityLevel), AvailableCrops.Count);

    /// <summary>The value of track <paramref name="type"/> at <paramref name="level"/> (clamped to its rows), truncated toward zero.</summary>
    private static int LogisticsValue(LogisticsType type, int level)
    {
        var track = ConfigManager.Instance.logisticsConfig.GetConfig(type)
            ?? throw new InvalidOperationException($"The logistics table has no {type} track.");
        return (int)track.GetLevelData(level).value;
    }
}
