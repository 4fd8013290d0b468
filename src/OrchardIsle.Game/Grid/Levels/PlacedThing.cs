using OrchardIsle.Engine.Tilemaps;

namespace OrchardIsle.Game.Grid.Levels;

/// <summary>A decoration or an object that a level puts on a cell, by its content name.</summary>
public readonly record struct PlacedThing(CellCoordinate Cell, string Name);
