using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>
/// An inventory item that places one object on the island. Dragged out of the panel, its object
/// follows the pointer through the placement controller and stands in for the icon over a free
/// tile; let go there, the object is confirmed (no stamina, no card data), anywhere else the
/// placement is cancelled and the item glides back. The item stays linked to the object it
/// placed, so dragging it again picks that object up and moves it, and a move given up leaves the
/// object where it stood: one item, one object, until it is put back into the inventory.
/// </summary>
public sealed class PlaceableItem : InventoryItem, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>The inventory table's row of the item.</summary>
    public InventoryConfigData? data;

    /// <summary>The template of the grid object the item places.</summary>
    public Template? cropPrefab;

    /// <summary>The placement controller, found when the item starts if not set.</summary>
    public PlacementSystem? placementSystem;

    /// <summary>The free tile under the pointer, or null.</summary>
    public GridTile? rootTile;

    /// <summary>The object the item placed or is placing, or null.</summary>
    public GridObject? linkedObject;

    /// <summary>The view whose item card shows this item when hovered or picked.</summary>
    public InventoryView? view;

    /// <summary>The mark on the item while its object stands on the island.</summary>
    public SceneObject? placedMark;

    /// <summary>True while the item's object stands on the island.</summary>
    public bool IsPlaced => linkedObject is { IsDestroyed: false, canChangePosition: false };

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        if (linkedObject is { IsDestroyed: true })
        {
            DelinkObject();
        }

        if (linkedObject is null && cropPrefab is not null)
        {
            linkedObject = cropPrefab.Instantiate<GridObject>(Scene);
            linkedObject.SceneObject.SetActive(false);
        }

        var placement = Placement;
        if (linkedObject is not null && placement is not null)
        {
            placement.offset = Vector3.Zero;
            placement.StartPlacement(linkedObject, settleOnRelease: false);
        }

        SetDraggingOnIsland(true);
        view?.Select(this);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        var tile = Utility.IsPointerOverUI() ? null : InputManager.Instance?.GetSelectedTile();
        rootTile = tile is { HasObject: false } ? tile : null;
        if (icon is not null)
        {
            icon.Enabled = rootTile is null;
        }

        if (linkedObject is { IsDestroyed: false } placed)
        {
            placed.SceneObject.SetActive(rootTile is not null);
        }
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (linkedObject is not { IsDestroyed: false } placed)
        {
            DelinkObject();
        }
        else if (rootTile is null || placed.rootTile != rootTile || !FitsOnIsland(placed))
        {
            var wasStanding = placed.liftedFrom is not null;
            placed.OnCancelPlacement();
            if (!wasStanding)
            {
                DelinkObject();
            }
        }
        else
        {
            placed.OnConfirmPlacement();
            if (data is not null)
            {
                GameManager.Instance.userData.SetInventoryItemPlacement(data.id, rootTile.coord);
            }
        }

        base.OnEndDrag(eventData);
        if (icon is not null)
        {
            icon.Enabled = true;
        }

        SetDraggingOnIsland(false);
        RefreshMark();
        view?.Select(this);
    }

    /// <summary>Stands the item's object on <paramref name="tile"/> as a saved run left it, without
    /// the drag; false, with nothing placed, when the tile cannot take it.</summary>
    public bool PlaceSaved(GridTile tile)
    {
        System.ArgumentNullException.ThrowIfNull(tile);
        var grid = GridManager.Instance;
        if (cropPrefab is null || IsPlaced || grid is null)
        {
            return false;
        }

        var placed = cropPrefab.Instantiate<GridObject>(Scene);
        if (!grid.CanPlaceObjectAt(tile.coord, placed))
        {
            placed.SceneObject.Destroy();
            return false;
        }

        placed.SceneObject.SetActive(true);
        placed.rootTile = tile;
        grid.PlaceObjectAt(tile.coord, placed);
        placed.canChangePosition = false;
        linkedObject = placed;
        RefreshMark();
        return true;
    }

    /// <summary>Takes the item's object off the island (its tiles freed, its removal announced)
    /// and back into the inventory.</summary>
    public void PutBack()
    {
        if (!IsPlaced)
        {
            return;
        }

        linkedObject!.RemoveObject();
        DelinkObject();
        if (data is not null)
        {
            GameManager.Instance.userData.SetInventoryItemPlacement(data.id, null);
        }

        RefreshMark();
    }

    /// <summary>Forgets the aimed tile and the object.</summary>
    public void DelinkObject()
    {
        rootTile = null;
        linkedObject = null;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!eventData.IsDragging)
        {
            view?.Hover(this);
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!eventData.IsDragging)
        {
            view?.Hover(null);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => view?.Select(this);

    public override void OnMovedToSlot(int slotIndex)
    {
        if (data is not null)
        {
            GameManager.Instance.userData.MoveInventoryItem(data.id, slotIndex);
        }
    }

    private PlacementSystem? Placement => placementSystem ??= PlacementSystem.TryGetInstance(out var found) ? found : null;

    private void RefreshMark() => placedMark?.SetActive(IsPlaced);

    private static void SetDraggingOnIsland(bool dragging)
    {
        // The camera keeps still and presses on the island wait while something is carried over it.
        if (InputManager.Instance is { } input)
        {
            input.isDraggingCard = dragging;
        }
    }

    /// <summary>The whole footprint must pass the island's own test, not only the aimed tile.</summary>
    private static bool FitsOnIsland(GridObject placed)
    {
        var grid = placed.gridManager ?? GridManager.Instance;
        return placed.rootTile is not null && grid is not null && grid.CanPlaceObjectAt(placed.rootTile.coord, placed);
    }
}
