using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>The inventory panel's tools: the close button, and the tag pulled to put the picked
/// item's object back into the inventory, shown only while that object stands on the island.</summary>
public sealed class ToolView : UIView
{
    public CustomUIButton? closeButton;

    public PuillTag? putBackTag;

    /// <summary>Shows the put-back tag when <paramref name="item"/> has an object on the island.</summary>
    public void ShowFor(PlaceableItem? item)
    {
        if (putBackTag is not null)
        {
            putBackTag.SceneObject.SetActive(item is { IsPlaced: true });
        }
    }
}
