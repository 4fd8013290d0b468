namespace OrchardIsle.Game.Config;

/// <summary>One of the five logistics upgrade tracks; keys the logistics table.</summary>
public enum LogisticsType
{
    Supply = 0,
    SoilQuality = 1,
    CardRarity = 2,
    Stamina = 3,
    Biodiversity = 4,
}
