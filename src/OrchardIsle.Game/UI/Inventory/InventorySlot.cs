using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>
/// A place in the inventory panel that holds one item. While an item is dragged over it the slot
/// swells to say it would take the item; an item dropped on it moves in, and an item that was
/// there already moves to the dropped item's old slot.
/// </summary>
public class InventorySlot : Component, IPointerEnterHandler, IPointerExitHandler, IDropHandler
{
    private const float HoverSeconds = 0.25f;
    private const float HoverScale = 2f;

    public CustomUIButton? button;

    /// <summary>The slot's background, which answers a dragged item's hover.</summary>
    public Image? bg;

    /// <summary>The slot's place in the panel, counted from 0 across the pages.</summary>
    public int index;

    /// <summary>The item the slot holds, or null.</summary>
    public InventoryItem? Item => Transform.ChildCount > 0 ? FindItem() : null;

    public virtual void OnClicked()
    {
    }

    public virtual void OnItemHover()
    {
        if (bg is null)
        {
            return;
        }

        bg.Transform.KillTweens();
        bg.Transform.TweenLocalScale(HoverScale, HoverSeconds).SetEase(Ease.OutQuint);
    }

    public virtual void OnItemExit()
    {
        if (bg is null)
        {
            return;
        }

        bg.Transform.KillTweens();
        bg.Transform.TweenLocalScale(1f, HoverSeconds).SetEase(Ease.OutQuint);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (DraggedItem(eventData) is not null)
        {
            OnItemHover();
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (DraggedItem(eventData) is { } item && item.currentSlot != this)
        {
            OnItemExit();
        }
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (DraggedItem(eventData) is not { } item)
        {
            return;
        }

        var from = item.currentSlot;
        from?.OnItemExit();
        if (from is not null && from != this && Item is { } resident && resident != item)
        {
            resident.MoveTo(from);
        }

        item.parentAfterDrag = Transform;
        item.currentSlot = this;
        item.OnMovedToSlot(index);
        OnItemExit();
    }

    protected override void OnStart()
    {
        if (button is not null)
        {
            button.onClick -= OnClicked;
            button.onClick += OnClicked;
        }
    }

    private static InventoryItem? DraggedItem(PointerEventData eventData) =>
        eventData.IsDragging && eventData.PointerDrag is { } dragged && dragged.CompareTag(InventoryItem.ItemTag)
            ? dragged.GetComponent<InventoryItem>()
            : null;

    private InventoryItem? FindItem()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<InventoryItem>() is { } item)
            {
                return item;
            }
        }

        return null;
    }
}
