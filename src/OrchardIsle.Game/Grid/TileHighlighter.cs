using System.Collections.Generic;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>The outline drawn over a tile (hover highlight, placement indicator), shaped to its corner.</summary>
public sealed class TileHighlighter : Component
{
    public List<CornerSprite> sprites = [];

    public SpriteRenderer? sr;

    /// <summary>Draws the outline for <paramref name="corner"/>.</summary>
    public void SetSprite(CornerType corner)
    {
        if (sr is not null && sprites.Count > 0)
        {
            sr.SpriteName = GetSprite(corner);
        }
    }

    /// <summary>The sprite of the first pair for <paramref name="corner"/>; the first pair's when none matches.</summary>
    public string GetSprite(CornerType corner)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].corner == corner)
            {
                return sprites[i].sprite;
            }
        }

        return sprites[0].sprite;
    }
}
