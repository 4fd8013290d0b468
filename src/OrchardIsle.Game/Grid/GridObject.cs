using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// Anything that stands on island tiles. Made from a template when a drag starts, it follows the
/// pointer while being placed, then is confirmed onto its tiles or cancelled and destroyed; a
/// confirmed object is later removed, freeing its tiles.
/// </summary>
public class GridObject : Component
{
    /// <summary>The object's main sprite; its sorting order is set on placement.</summary>
    public SpriteRenderer? sr;

    /// <summary>Footprint offsets from the root cell; empty for a one-tile object.</summary>
    public List<CellCoordinate> tileCoords = [];

    /// <summary>The tile the object is, or is to be, rooted on.</summary>
    public GridTile? rootTile;

    /// <summary>Tiles claimed on placement.</summary>
    public List<GridTile> occupiedTiles = [];

    public GridManager? gridManager;

    /// <summary>False once the placement has ended, confirmed or cancelled.</summary>
    public bool canChangePosition = true;

    /// <summary>The last value given to <see cref="SetPreview"/>.</summary>
    public bool canShowPreview;

    /// <summary>The root tile the object stood on before a placement lifted it off to move it;
    /// null for an object that never stood on the island. A cancelled move puts it back there.</summary>
    public GridTile? liftedFrom;

    /// <summary>Raised by every grid object when its placement is confirmed or cancelled.</summary>
    public static event Action? GlobalCompletePlacementEvent;

    /// <summary>Raised when this object's placement is confirmed or cancelled.</summary>
    public event Action? OnCompletePlacementEvent;

    /// <summary>Raised with the object when it is removed from the island.</summary>
    public event Action<GridObject>? OnObjectRemovedEvent;

    /// <summary>The root cell first, then the root plus each footprint offset, in order.</summary>
    public List<CellCoordinate> GetPlacementTileCoord(CellCoordinate root)
    {
        var cells = new List<CellCoordinate>(tileCoords.Count + 1) { root };
        for (var i = 0; i < tileCoords.Count; i++)
        {
            cells.Add(root + tileCoords[i]);
        }

        return cells;
    }

    /// <summary>Takes the data of the card being played.</summary>
    public virtual void InitData(Card card)
    {
    }

    /// <summary>Claims the tiles under <see cref="rootTile"/> and ends the placement.</summary>
    public virtual void OnConfirmPlacement()
    {
        Log.Debug("Confirm Placement");
        RaiseCompletePlacement();
        liftedFrom = null;
        if (rootTile is not null && gridManager is not null)
        {
            gridManager.PlaceObjectAt(rootTile.coord, this);
        }

        canChangePosition = false;
        CompletePlacementOnController();
        ActionSystem.Instance.Perform(new PlacementGA());
    }

    /// <summary>Gives up the placement. A new object is destroyed at the end of the frame; an
    /// object lifted off the island to be moved goes back onto the tiles it stood on.</summary>
    public virtual void OnCancelPlacement()
    {
        RaiseCompletePlacement();
        var home = liftedFrom;
        liftedFrom = null;
        var goesBack = home is not null && gridManager is not null;
        if (goesBack)
        {
            rootTile = home;
            SceneObject.SetActive(true);
            gridManager!.PlaceObjectAt(home!.coord, this);
        }

        canChangePosition = false;
        CompletePlacementOnController();
        if (!goesBack)
        {
            Discard();
        }
    }

    /// <summary>Called every frame while the pointer is held on the object.</summary>
    public virtual void OnTouched()
    {
    }

    /// <summary>Called when the pointer is pressed on the object.</summary>
    public virtual void OnClicked() => Log.Debug("On Clicked");

    public virtual void SetPreview(bool flag) => canShowPreview = flag;

    /// <summary>Frees every occupied tile, announces the removal and destroys the object.</summary>
    public virtual void RemoveObject()
    {
        for (var i = 0; i < occupiedTiles.Count; i++)
        {
            occupiedTiles[i].RemoveObject();
        }

        OnObjectRemovedEvent?.Invoke(this);
        Discard();
    }

    /// <summary>Hover highlight on or off.</summary>
    public virtual void SetHighlight(bool flag)
    {
    }

    /// <summary>Done with for good (removed, or a new object's placement given up): destroyed at the
    /// end of the frame. An object whose template keeps its instances is put aside instead.</summary>
    protected virtual void Discard() => SceneObject.Destroy();

    /// <summary>Back to how an object stands before its first placement: no tiles, no preview, no
    /// listeners, free to move; for an object put aside to be placed again.</summary>
    protected void ForgetPlacement()
    {
        rootTile = null;
        occupiedTiles.Clear();
        canChangePosition = true;
        canShowPreview = false;
        liftedFrom = null;
        OnCompletePlacementEvent = null;
        OnObjectRemovedEvent = null;
    }

    /// <summary>Finds the island's grid, which every placement goes through.</summary>
    protected override void OnCreated() => gridManager = GridManager.Instance;

    /// <summary>A placement that ends, confirmed or cancelled, ends its preview too, so nothing the
    /// preview showed outlives it.</summary>
    private void RaiseCompletePlacement()
    {
        if (canShowPreview)
        {
            SetPreview(false);
        }

        GlobalCompletePlacementEvent?.Invoke();
        OnCompletePlacementEvent?.Invoke();
    }

    private static void CompletePlacementOnController()
    {
        if (PlacementSystem.TryGetInstance(out var placement))
        {
            placement.CompletePlacement();
        }
    }
}
