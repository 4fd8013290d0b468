using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI;

/// <summary>A small label of its own that names a tile's terrain, standing on the tile.</summary>
public sealed class TileLabel : Singleton<TileLabel>
{
    public TextElement? titleText;

    public void ShowLabel(GridTile tile)
    {
        SceneObject.SetActive(true);
        if (titleText is not null)
        {
            titleText.Text = tile.terrainType.ToString();
        }

        Transform.Position = tile.Transform.Position;
    }

    public void HideLabel() => SceneObject.SetActive(false);
}
