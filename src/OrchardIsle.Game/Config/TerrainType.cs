namespace OrchardIsle.Game.Config;

/// <summary>Terrain of a tile.</summary>
public enum TerrainType
{
    Soil = 0,
    Coastal = 1,
}
