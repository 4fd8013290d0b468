namespace OrchardIsle.Game.Config;

/// <summary>Grade of a tile's soil quality; keys the soil-grade table. Ordered from worst to best.</summary>
public enum SoilGrade
{
    Barren = -1,
    Poor = 0,
    Optimal = 1,
    Fertile = 2,
    Excellent = 3,
}
