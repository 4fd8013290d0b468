using System.Collections.Generic;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tilemaps;

namespace OrchardIsle.Game.Grid;

/// <summary>The sprites of the props painted on the land. A prop whose cell the grid clears (an
/// object was placed over it) loses its sprite too.</summary>
public sealed class IslandDecorations : Component
{
    private readonly Dictionary<CellCoordinate, SpriteRenderer> sprites = [];
    private readonly List<CellCoordinate> cleared = [];
    private GridManager? grid;

    public int Count => sprites.Count;

    public bool HasSprite(CellCoordinate cell) => sprites.ContainsKey(cell);

    /// <summary>Starts following <paramref name="gridManager"/>'s placements.</summary>
    public void Bind(GridManager gridManager)
    {
        Unbind();
        grid = gridManager;
        grid.OnPlaceObject += Refresh;
    }

    public void Add(CellCoordinate cell, SpriteRenderer sprite) => sprites[cell] = sprite;

    protected override void OnDestroyed() => Unbind();

    private void Unbind()
    {
        if (grid is not null)
        {
            grid.OnPlaceObject -= Refresh;
            grid = null;
        }
    }

    private void Refresh()
    {
        var map = grid?.decorTilemap;
        if (map is null)
        {
            return;
        }

        cleared.Clear();
        foreach (var (cell, sprite) in sprites)
        {
            if (!map.HasTile(cell))
            {
                sprite.SceneObject.Destroy();
                cleared.Add(cell);
            }
        }

        for (var i = 0; i < cleared.Count; i++)
        {
            sprites.Remove(cleared[i]);
        }
    }
}
