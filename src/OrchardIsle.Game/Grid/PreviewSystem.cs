/*
 * Moves a previewed object and the outlines of its footprint with the pointer, using the footprint
 * and indicator helpers of PlacementSystem. ShowPreview takes the object, UpdatePosition moves it
 * and StopPreview ends the preview. There is no per-frame update here, so the preview moves only
 * when UpdatePosition is called. rootTile keeps the last tile picked, so the outlines are laid out
 * again only when the pointer reaches another tile.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Grid;

/// <summary>Shows an object over the tiles under the pointer without claiming them: no occupancy
/// test, no root set on the object, no sound.</summary>
public sealed class PreviewSystem : Singleton<PreviewSystem>
{
    /// <summary>
    /// One list, refilled and handed out by GetPlaceableTiles, so a result is valid only until the
    /// next call.
    /// </summary>
    private readonly List<GridTile> tiles = [];

    public List<TileHighlighter> tileIndicator = [];

    public GridManager? gridManager;

    public GridObject? currentPreviewObject;

    public Vector3 offset;

    public Camera? mainCamera;

    public GridTile? rootTile;

    public void ShowPreview(GridObject obj)
    {
        System.ArgumentNullException.ThrowIfNull(obj);
        currentPreviewObject = obj;
        rootTile = null;
        // One more than tileCoords, for the root: three offsets light four outlines.
        PlacementSystem.TurnOnFirst(tileIndicator, obj.tileCoords.Count + 1);
    }

    public void StopPreview()
    {
        // Stopping destroys the previewed object, unless it is already destroyed, so an object
        // that must outlive the preview cannot be passed to ShowPreview.
        if (currentPreviewObject is { IsDestroyed: false })
        {
            currentPreviewObject.SceneObject.Destroy();
        }

        currentPreviewObject = null;
        rootTile = null;
        PlacementSystem.TurnOnFirst(tileIndicator, 0);
    }

    /// <summary>The tile under the pointer followed by the rest of the footprint there; empty off the island.</summary>
    public List<GridTile> GetPlaceableTiles()
    {
        tiles.Clear();
        var grid = gridManager ??= GridManager.Instance;
        var picked = PickTile();
        if (picked is null || grid is null || currentPreviewObject is null)
        {
            return tiles;
        }

        PlacementSystem.AddFootprintTiles(grid, currentPreviewObject, picked.coord, tiles);
        return tiles;
    }

    public void UpdatePosition()
    {
        var preview = currentPreviewObject;
        if (preview is null)
        {
            return;
        }

        var picked = PickTile();
        // Only an unchanged tile is skipped; off the island the pick stays null, and the object
        // must still follow the pointer.
        if (picked is not null && picked == rootTile)
        {
            return;
        }

        rootTile = picked;
        var count = preview.tileCoords.Count + 1;
        if (rootTile is null)
        {
            PlacementSystem.TurnOffFirst(tileIndicator, count);
            preview.Transform.Position = PointerWorldPoint() - offset;
            return;
        }

        var footprint = GetPlaceableTiles();
        PlacementSystem.TurnOnFirst(tileIndicator, 0);
        PlacementSystem.ShowIndicators(tileIndicator, footprint);
        preview.SceneObject.SetActive(true);
        preview.Transform.Position = rootTile.Transform.Position;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        mainCamera ??= Camera.Main;
    }

    private GridTile? PickTile() => InputManager.Instance?.GetSelectedTile(PointerWorldPoint() - offset);

    private Vector3 PointerWorldPoint()
    {
        var camera = mainCamera ?? Camera.Main;
        return camera is null ? Vector3.Zero : Utility.MouseToWorldPoint(camera);
    }
}
