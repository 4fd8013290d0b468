using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// The placement controller: the object being placed follows the pointer, snaps onto the tile
/// under it when its whole footprint there is free (with an outline under every tile of the
/// footprint and a "Snap"), and is settled when the pointer is released: confirmed on a free
/// footprint, otherwise cancelled, so every object is confirmed exactly once or not at all.
/// </summary>
public sealed class PlacementSystem : Singleton<PlacementSystem>, IUpdatable
{
    private const float SnapVolume = 0.5f;

    private readonly List<GridTile> placeableTiles = [];
    private readonly System.Action hideIndicators;
    private GridManager? subscribedGrid;

    public PlacementSystem() => hideIndicators = HideIndicators;

    public GridManager? gridManager;

    public InputManager? inputManager;

    /// <summary>Outlines under the footprint, one per tile; at least the largest footprint's size.</summary>
    public List<TileHighlighter> tileIndicator = [];

    /// <summary>The object being placed, or null.</summary>
    public GridObject? currentObject;

    /// <summary>The tile the object is snapped to, or null.</summary>
    public GridTile? rootTile;

    /// <summary>Taken from the pointer's world point before picking; a dragged card sets it when its drag starts.</summary>
    public Vector3 offset;

    public Camera? mainCamera;

    private bool isPlacingObject;

    /// <summary>Whether a release settles the current object here; false while the dragged card
    /// that started the placement settles it itself.</summary>
    private bool settleOnRelease = true;

    public bool IsPlacingObject => isPlacingObject;

    /// <summary>Begins placing <paramref name="objectToPlace"/>, ending any placement that was running.
    /// An object already standing on the island is lifted off its tiles first. With
    /// <paramref name="settleOnRelease"/> false the caller confirms or cancels the object when the
    /// pointer is released, and the release here only stops the following.</summary>
    public void StartPlacement(GridObject objectToPlace, bool settleOnRelease = true)
    {
        System.ArgumentNullException.ThrowIfNull(objectToPlace);
        CompletePlacement();
        LiftOffTiles(objectToPlace);
        currentObject = objectToPlace;
        rootTile = null;
        isPlacingObject = true;
        this.settleOnRelease = settleOnRelease;
        TurnOnFirst(tileIndicator, objectToPlace.tileCoords.Count + 1);
    }

    /// <summary>Ends the placement: nothing is being placed any more and no indicator shows.</summary>
    public void CompletePlacement()
    {
        isPlacingObject = false;
        currentObject = null;
        rootTile = null;
        TurnOnFirst(tileIndicator, 0);
    }

    /// <summary>Stops following the pointer; the object stays current.</summary>
    public void PausePlacement() => isPlacingObject = false;

    /// <summary>The tiles the object would take with its root on <paramref name="root"/>: the grid's
    /// tile at each footprint cell that has one, each once; occupancy is not looked at.</summary>
    public List<GridTile> GetPlaceableTiles(GridObject gridObject, GridTile? root)
    {
        System.ArgumentNullException.ThrowIfNull(gridObject);
        placeableTiles.Clear();
        var grid = Grid;
        if (root is null || grid is null)
        {
            return placeableTiles;
        }

        AddFootprintTiles(grid, gridObject, root.coord, placeableTiles);
        return placeableTiles;
    }

    public void Update()
    {
        if (currentObject is null)
        {
            return;
        }

        var input = Scene.Input;
        if (input.WasButtonReleased(PointerButton.Primary))
        {
            if (!settleOnRelease)
            {
                isPlacingObject = false;
                return;
            }

            Settle(currentObject);
            TurnOnFirst(tileIndicator, currentObject is null ? 0 : currentObject.tileCoords.Count + 1);
            isPlacingObject = false;
        }
        else if (input.IsButtonDown(PointerButton.Primary))
        {
            UpdatePosition();
        }
    }

    /// <summary>Follows the pointer: snaps onto a free footprint, or floats under the pointer.</summary>
    public void UpdatePosition()
    {
        if (!isPlacingObject || currentObject is null)
        {
            return;
        }

        var point = PointerWorldPoint() - offset;
        var picked = Input?.GetSelectedTile(point);
        if (rootTile is not null && picked == rootTile)
        {
            return;
        }

        rootTile = picked;
        currentObject.rootTile = picked;
        var tiles = GetPlaceableTiles(currentObject, rootTile);
        if (rootTile is not null && IsFree(tiles))
        {
            ShowIndicators(tileIndicator, tiles);
            currentObject.SceneObject.SetActive(true);
            currentObject.Transform.Position = rootTile.Transform.Position;
            if (currentObject.sr is not null && rootTile.sr is not null)
            {
                currentObject.sr.SortingOrder = rootTile.sr.SortingOrder + 1;
            }

            AudioManager.Instance?.PlaySFX(SoundNames.Snap, SnapVolume, skipInterval: true);
            return;
        }

        TurnOffFirst(tileIndicator, currentObject.tileCoords.Count + 1);
        currentObject.Transform.Position = point;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        mainCamera ??= Camera.Main;
    }

    /// <summary>Whatever is placed on the island, by this controller or another, leaves no indicator lit.</summary>
    protected override void OnStart()
    {
        Unsubscribe();
        subscribedGrid = Grid;
        if (subscribedGrid is not null)
        {
            subscribedGrid.OnPlaceObject += hideIndicators;
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    internal static void AddFootprintTiles(GridManager grid, GridObject gridObject, Engine.Tilemaps.CellCoordinate root, List<GridTile> into)
    {
        // The footprint of GetPlacementTileCoord, walked in place: this runs as the pointer moves.
        AddTile(grid, root, into);
        for (var i = 0; i < gridObject.tileCoords.Count; i++)
        {
            AddTile(grid, root + gridObject.tileCoords[i], into);
        }
    }

    private static void AddTile(GridManager grid, Engine.Tilemaps.CellCoordinate cell, List<GridTile> into)
    {
        if (grid.grid.TryGetValue(cell, out var tile) && !into.Contains(tile))
        {
            into.Add(tile);
        }
    }

    internal static void ShowIndicators(List<TileHighlighter> indicators, List<GridTile> tiles)
    {
        TurnOnFirst(indicators, 0);
        for (var i = 0; i < tiles.Count && i < indicators.Count; i++)
        {
            var indicator = indicators[i];
            indicator.SceneObject.SetActive(true);
            indicator.Transform.Position = tiles[i].Transform.Position;
            indicator.SetSprite(tiles[i].cornerType);
        }
    }

    /// <summary>Switches on the first <paramref name="count"/> indicators and off the rest.</summary>
    internal static void TurnOnFirst(List<TileHighlighter> indicators, int count)
    {
        for (var i = 0; i < indicators.Count; i++)
        {
            indicators[i].SceneObject.SetActive(i < count);
        }
    }

    /// <summary>Switches off the first <paramref name="count"/> indicators; the rest stay as they are.</summary>
    internal static void TurnOffFirst(List<TileHighlighter> indicators, int count)
    {
        for (var i = 0; i < count && i < indicators.Count; i++)
        {
            indicators[i].SceneObject.SetActive(false);
        }
    }

    private GridManager? Grid => gridManager ??= GridManager.Instance;

    private void HideIndicators() => TurnOnFirst(tileIndicator, 0);

    private void Unsubscribe()
    {
        if (subscribedGrid is not null)
        {
            subscribedGrid.OnPlaceObject -= hideIndicators;
            subscribedGrid = null;
        }
    }

    private InputManager? Input => inputManager ??= InputManager.Instance;

    private Vector3 PointerWorldPoint()
    {
        var camera = mainCamera ?? Camera.Main;
        return camera is null ? Vector3.Zero : Utility.MouseToWorldPoint(camera);
    }

    private static bool IsFree(List<GridTile> tiles)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].HasObject)
            {
                return false;
            }
        }

        return true;
    }

    private void Settle(GridObject placed)
    {
        var root = placed.rootTile;
        var grid = Grid;
        if (root is not null && grid is not null && grid.CanPlaceObjectAt(root.coord, placed))
        {
            placed.OnConfirmPlacement();
        }
        else
        {
            placed.OnCancelPlacement();
        }
    }

    private void LiftOffTiles(GridObject gridObject)
    {
        var root = gridObject.rootTile;
        var grid = Grid;
        if (root is null || grid is null)
        {
            return;
        }

        gridObject.liftedFrom = root;
        root.RemoveObject();
        gridObject.occupiedTiles.Clear();
        placeableTiles.Clear();
        AddFootprintTiles(grid, gridObject, root.coord, placeableTiles);
        for (var i = 0; i < placeableTiles.Count; i++)
        {
            if (placeableTiles[i].currentObject == gridObject)
            {
                placeableTiles[i].RemoveObject();
            }
        }
    }
}
