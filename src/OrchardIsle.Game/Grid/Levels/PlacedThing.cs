using System;
using OrchardIsle.Engine.Tilemaps;

namespace OrchardIsle.Game.Grid.Levels;

/// <summary>A decoration or an object that a level puts on a cell, by its content name.</summary>
public readonly record struct PlacedThing(CellCoordinate Cell, string Name)
{
    /// <summary>Where the thing's symbol stands in the level file (from 1), for messages about it;
    /// not part of what the thing is, so equality ignores it.</summary>
    public int Line { get; init; }

    public int Column { get; init; }

    public bool Equals(PlacedThing other) => Cell == other.Cell && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Cell, Name);
}
