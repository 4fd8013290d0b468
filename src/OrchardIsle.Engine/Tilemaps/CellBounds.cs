namespace OrchardIsle.Engine.Tilemaps;

/// <summary>The box of cells a tilemap uses: minimum inclusive, maximum exclusive on every axis.</summary>
public readonly record struct CellBounds(CellCoordinate Min, CellCoordinate Max)
{
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y || Max.Z <= Min.Z;

    public bool Contains(CellCoordinate cell) =>
        cell.X >= Min.X && cell.X < Max.X && cell.Y >= Min.Y && cell.Y < Max.Y && cell.Z >= Min.Z && cell.Z < Max.Z;
}
