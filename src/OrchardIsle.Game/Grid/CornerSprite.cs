using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>The outline sprite (by name) that fits one corner shape of a tile.</summary>
public struct CornerSprite(CornerType corner, string sprite)
{
    public CornerType corner = corner;

    public string sprite = sprite;
}
