namespace OrchardIsle.Engine.Tilemaps;

/// <summary>A cell of a tilemap: x and y on the map plane, z the layer (elevation).</summary>
public readonly record struct CellCoordinate(int X, int Y, int Z = 0)
{
    public static CellCoordinate operator +(CellCoordinate a, CellCoordinate b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    /// <summary>The same cell on layer <paramref name="z"/>.</summary>
    public CellCoordinate OnLayer(int z) => new(X, Y, z);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
