using System.Collections.Generic;
using OrchardIsle.Engine.Tilemaps;

namespace OrchardIsle.Game.Grid.Levels;

/// <summary>
/// An island as its level file describes it: land cells on their layers, the sea around them,
/// the base soil quality of every land column, the decorations painted on the land and the
/// objects standing there at the start. Cell x is the file's column; cell y grows towards the
/// top of the file (north).
/// </summary>
public sealed class IslandLevel
{
    public required string Name { get; init; }

    /// <summary>The level file's name, as messages about it show it.</summary>
    public string File { get; init; } = string.Empty;

    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>Sprite names of the land, shallow-water and deep-water tiles.</summary>
    public required string GroundTile { get; init; }

    public required string ShallowWaterTile { get; init; }

    public required string DeepWaterTile { get; init; }

    /// <summary>Every land cell, raised ones on their own layer above the cell they stand on.</summary>
    public required IReadOnlyList<CellCoordinate> Ground { get; init; }

    /// <summary>Sea cells on layer 0 with whether they are shallow (next to the coast) or deep.</summary>
    public required IReadOnlyList<(CellCoordinate Cell, bool Shallow)> Water { get; init; }

    /// <summary>Base soil quality per land column (x, y); raised and covered tiles of a column share it.</summary>
    public required IReadOnlyDictionary<(int X, int Y), int> SoilQuality { get; init; }

    /// <summary>Decorations, each on the top land cell of its column.</summary>
    public required IReadOnlyList<PlacedThing> Decorations { get; init; }

    /// <summary>Objects standing on the island at the start, each on the top land cell of its column.</summary>
    public required IReadOnlyList<PlacedThing> Objects { get; init; }

    /// <summary>Fills the three maps the island is built from with this level's cells.</summary>
    public void FillTilemaps(Tilemap ground, Tilemap water, Tilemap decorations)
    {
        foreach (var cell in Ground)
        {
            ground.SetTile(cell, GroundTile);
        }

        foreach (var (cell, shallow) in Water)
        {
            water.SetTile(cell, shallow ? ShallowWaterTile : DeepWaterTile);
        }

        foreach (var decoration in Decorations)
        {
            decorations.SetTile(decoration.Cell, decoration.Name);
        }
    }
}
