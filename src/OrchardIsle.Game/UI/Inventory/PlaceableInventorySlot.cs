using System.Numerics;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>A slot of placeable items: its background widens rather than grows while an item is
/// dragged over it, so the neighbouring slots stay readable.</summary>
public sealed class PlaceableInventorySlot : InventorySlot
{
    private const float HoverSeconds = 0.2f;
    private const float HoverGrowth = 1.5f;

    /// <summary>The background's authored size, taken when the slot is created.</summary>
    public Vector2 startSizeDelta;

    public override void OnItemHover()
    {
        if (bg is null)
        {
            return;
        }

        bg.Scene.Tweens.Kill(bg);
        bg.TweenSize(startSizeDelta * HoverGrowth, HoverSeconds);
    }

    public override void OnItemExit()
    {
        if (bg is null)
        {
            return;
        }

        bg.Scene.Tweens.Kill(bg);
        bg.TweenSize(startSizeDelta, HoverSeconds);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (bg is not null)
        {
            startSizeDelta = bg.Size;
        }
    }
}
