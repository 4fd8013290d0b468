using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>The facts about a tile in one record, for display and debugging; no rule reads it.</summary>
public sealed class TileData
{
    public CellCoordinate coord;
    public TerrainType terrainType;
    public CornerType corner;
    public int elevation;
    public int soilQuality;
}
