using System;
using System.Numerics;

namespace OrchardIsle.Engine.Tilemaps;

/// <summary>
/// Where the cells of an isometric map sit in the world: each cell is a diamond
/// <see cref="CellWidth"/> wide and <see cref="CellHeight"/> tall, x running to the lower right
/// and y to the upper right; each layer stands <see cref="LayerHeight"/> higher on screen.
/// </summary>
public readonly record struct IsometricLayout(float CellWidth, float CellHeight, float LayerHeight)
{
    /// <summary>One world unit wide, half a unit tall, layers a quarter unit apart.</summary>
    public static IsometricLayout Standard => new(1f, 0.5f, 0.25f);

    /// <summary>World position of the centre of <paramref name="cell"/> (z of the result is 0).</summary>
    public Vector3 CellToWorld(CellCoordinate cell) => new(
        (cell.X + cell.Y) * CellWidth * 0.5f,
        ((cell.Y - cell.X) * CellHeight * 0.5f) + (cell.Z * LayerHeight),
        0f);

    /// <summary>The cell on <paramref name="layer"/> whose diamond holds the world point.</summary>
    public CellCoordinate WorldToCell(Vector2 world, int layer = 0)
    {
        var y = world.Y - (layer * LayerHeight);
        var u = world.X / (CellWidth * 0.5f);
        var v = y / (CellHeight * 0.5f);

        // u = x + y and v = y - x for cell centres; round in the diamond's own axes.
        var cellX = (u - v) * 0.5f;
        var cellY = (u + v) * 0.5f;
        return new CellCoordinate((int)MathF.Round(cellX), (int)MathF.Round(cellY), layer);
    }
}
