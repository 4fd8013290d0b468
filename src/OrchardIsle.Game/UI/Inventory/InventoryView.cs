using System;
using System.Collections.Generic;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>
/// The inventory panel: pages of slots holding the decorations and island objects the player
/// owns, the card about the item hovered or picked, and the tools. Items granted while the run
/// goes appear in their slots at once. Opening it needs no other view closed; it is opened from
/// the HUD's basket, the I key, or anything that calls <see cref="OpenInventory"/>.
/// </summary>
public sealed class InventoryView : UIView
{
    private readonly Action<InventoryEntry> granted;
    private readonly Action pulled;
    private UserData? subscribed;
    private PlaceableItem? hovered;

    public InventoryView()
    {
        granted = OnItemGranted;
        pulled = PutBackSelected;
    }

    public ItemInfoView? itemInfo;

    public ToolView? tools;

    /// <summary>The panel's switch into placement mode.</summary>
    public PlaceableInventorySystem? placementSwitch;

    /// <summary>Every slot, in order across the pages.</summary>
    public readonly List<InventorySlot> slots = [];

    /// <summary>One item per row of the inventory table, in the table's order; an item is in a
    /// slot once the player owns it and out of the panel until then.</summary>
    public readonly List<PlaceableItem> items = [];

    public static InventoryView? Instance { get; private set; }

    /// <summary>The item picked last, or null.</summary>
    public PlaceableItem? Selected { get; private set; }

    /// <summary>Opens the scene's inventory, as the HUD button does; false when the scene has none.</summary>
    public static bool OpenInventory()
    {
        if (Instance is not { IsDestroyed: false } view)
        {
            return false;
        }

        view.Open(true);
        return true;
    }

    /// <summary>The item of the table's row <paramref name="id"/>, owned or not; null when there is none.</summary>
    public PlaceableItem? ItemOf(string id)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].data?.id == id)
            {
                return items[i];
            }
        }

        return null;
    }

    /// <summary>Shows <paramref name="item"/> on the card while the pointer rests on it; null goes
    /// back to the picked item.</summary>
    public void Hover(PlaceableItem? item)
    {
        hovered = item;
        itemInfo?.Show(item ?? Selected);
    }

    /// <summary>Picks <paramref name="item"/>: the card and the tools follow it.</summary>
    public void Select(PlaceableItem? item)
    {
        Selected = item;
        itemInfo?.Show(hovered ?? item);
        tools?.ShowFor(item);
    }

    /// <summary>Puts the picked item's object back into the inventory.</summary>
    public void PutBackSelected()
    {
        Selected?.PutBack();
        Select(Selected);
    }

    /// <summary>Opens the card and the tools again after placement mode closed them.</summary>
    public void ShowParts()
    {
        if (!IsOpen)
        {
            return;
        }

        itemInfo?.Open(false);
        tools?.Open(false);
        Select(Selected);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    protected override void OnInit()
    {
        subscribed = userData;
        subscribed.OnInventoryItemGrantedEvent += granted;
        foreach (var entry in subscribed.inventory)
        {
            OnItemGranted(entry);
        }

        if (tools?.putBackTag is { } tag)
        {
            tag.onPullCompleteEvent += pulled;
        }
    }

    protected override void OnOpen()
    {
        itemInfo?.Open(false);
        tools?.Open(false);
        hovered = null;
        Select(Selected);
    }

    protected override void OnClose()
    {
        itemInfo?.Close();
        tools?.Close();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        subscribed?.OnInventoryItemGrantedEvent -= granted;
        tools?.putBackTag?.onPullCompleteEvent -= pulled;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>An item the player now owns takes its slot.</summary>
    private void OnItemGranted(InventoryEntry entry)
    {
        if (ItemOf(entry.id) is not { } item || entry.slot >= slots.Count)
        {
            return;
        }

        item.SceneObject.SetActive(true);
        item.MoveTo(slots[entry.slot]);
    }
}
