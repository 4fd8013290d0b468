using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.UI;

/// <summary>Sprite tables for texts whose inline sprite 0 is not the gold leaf of the shared
/// table: a study time shows an hourglass, a logistics-point amount the crate.</summary>
public static class InlineIcons
{
    /// <summary>Sprite 0 is the hourglass of cycles left.</summary>
    public static readonly InlineSpriteTable Hourglass = Single(CropSpriteNames.CyclesLeftIcon);

    /// <summary>Sprite 0 is the logistics-point crate.</summary>
    public static readonly InlineSpriteTable Crate = Single(SpriteNames.LogisticsPointIcon);

    private static InlineSpriteTable Single(string sprite)
    {
        var table = new InlineSpriteTable();
        table.Set(0, sprite);
        return table;
    }
}
