using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Grid;

/// <summary>The overlay of placement mode: a faint outline over every tile that can be built on,
/// faded in and out as one.</summary>
public sealed class PlacementGrid : Component
{
    private float alpha = 1f;

    /// <summary>The outlines, one per tile.</summary>
    public readonly List<SpriteRenderer> cells = [];

    /// <summary>The outlines' colour at full strength.</summary>
    public Color tint = Color.White;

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
