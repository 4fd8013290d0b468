using System.Numerics;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Crops;

/// <summary>One plot shape: the plant's place and the plot sprites for a tile corner type.</summary>
public struct PlotSpriteData
{
    public CornerType cornerType;

    /// <summary>The grown plant's local position on this plot shape.</summary>
    public Vector3 localPos;

    public string plotSprite;

    public string plotBorderSprite;
}
