using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>The facts about a tile in one record, for display and debugging; no rule reads it.</summary>
public sealed record TileData(CellCoordinate coord, TerrainType terrainType, CornerType corner, int elevation, int soilQuality);
