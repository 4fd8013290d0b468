using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Grid;

/// <summary>The overlay of placement mode: an outline over every tile that can be built on and is
/// free when the mode starts, faded in and out as one.</summary>
public sealed class PlacementGrid : Component
{
    private float alpha = 1f;

    /// <summary>The outlines, one per tile.</summary>
    public readonly List<SpriteRenderer> cells = [];

    /// <summary>The tile under each outline.</summary>
    public readonly List<GridTile> tiles = [];

    /// <summary>The outlines' colour at full strength.</summary>
    public Color tint = Color.White;

    /// <summary>Shows the outlines of the tiles that hold nothing and hides the others.</summary>
    public void MarkFreeTiles()
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].SceneObject.SetActive(!tiles[i].HasObject);
        }
    }

    /// <summary>How strongly the overlay shows, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            var colour = tint.WithAlpha(tint.A * value);
            for (var i = 0; i < cells.Count; i++)
            {
                cells[i].Color = colour;
            }
        }
    }
}
