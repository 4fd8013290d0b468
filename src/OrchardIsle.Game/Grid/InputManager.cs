using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// What the pointer is over on the island, every frame: the hovered tile gets the outline and,
/// after a short rest, its tooltip; the hovered object is highlighted and takes the press (a
/// click) and the hold (a touch every later frame). Nothing of this runs over the interface, over a
/// card or while something is being placed; presses do nothing while a card is dragged.
/// </summary>
public sealed class InputManager : Component, IUpdatable
{
    private static InputManager? instance;

    private readonly List<ColliderHit> tileHits = [];

    public GridManager? gridManager;

    public LayerMask tileLayerMask = LayerMask.Of(IslandBuilder.TileLayer);

    public LayerMask objectLayerMask = LayerMask.Of(IslandBuilder.ObjectLayer);

    public PlacementSystem? placementSystem;

    public GridTile? lastTile;

    public GridTile? currentTile;

    /// <summary>The highlighted (hovered) object.</summary>
    public GridObject? lastObject;

    /// <summary>Set by a card while it is being dragged.</summary>
    public bool isDraggingCard;

    private bool pressStartedOnObject;
    private bool isPointerOverInterface;

    /// <summary>Whether the pointer was over the interface or a card this frame, as picking found;
    /// read by what follows the island's picking later in the frame, instead of casting again.</summary>
    public bool IsPointerOverInterface => isPointerOverInterface;

    /// <summary>True while the primary button, pressed on a grid object, is still held: the player is
    /// working the island (a harvest sweep), so the camera keeps still under the pointer.</summary>
    public bool IsHoldingObject => pressStartedOnObject && Scene.Input.IsButtonDown(PointerButton.Primary);

    /// <summary>The hover outline.</summary>
    public TileHighlighter? tileHighlighter;

    public Camera? mainCamera;

    public bool isCountingHoverTime;

    public float hoverTimer;

    /// <summary>Seconds of rest on a tile before its tooltip shows.</summary>
    public float hoverThreshold = 1f;

    /// <summary>Raised when the pointer has rested on an empty tile long enough for its tooltip.</summary>
    public event Action<GridTile>? OnShowTileTooltip;

    /// <summary>Raised when whatever tooltip the island showed should go.</summary>
    public event Action? OnHideTooltip;

    public static InputManager? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>The tile under the pointer, or null.</summary>
    public GridTile? GetSelectedTile()
    {
        var camera = mainCamera ?? Camera.Main;
        return camera is null ? null : GetSelectedTile(Utility.MouseToWorldPoint(camera));
    }

    /// <summary>The tile under a world position: of the tile colliders there, the one highest up;
    /// null when none is hit or that one is covered by a tile on the layer above.</summary>
    public GridTile? GetSelectedTile(Vector3 pos)
    {
        if (Scene.OverlapPointAll(new Vector2(pos.X, pos.Y), tileLayerMask, tileHits) == 0)
        {
            return null;
        }

        GridTile? candidate = null;
        var highest = float.NegativeInfinity;
        for (var i = 0; i < tileHits.Count; i++)
        {
            var z = tileHits[i].WorldPosition.Z;
            if (z > highest && tileHits[i].SceneObject.TryGetComponent<GridTile>(out var tile))
            {
                highest = z;
                candidate = tile;
            }
        }

        if (candidate is null)
        {
            return null;
        }

        var grid = gridManager ?? GridManager.Instance;
        return grid is not null && grid.HasUpperZTile(candidate.coord) ? null : candidate;
    }

    public void Update()
    {
        // Each press decides afresh; only one that lands on a grid object below sets it again.
        if (Scene.Input.WasButtonPressed(PointerButton.Primary))
        {
            pressStartedOnObject = false;
        }

        isPointerOverInterface = Utility.IsPointerOverUI() || Utility.IsPointerOverCard();
        if (isPointerOverInterface || (placementSystem?.IsPlacingObject ?? false))
        {
            ShowOutline(false);
        }
        else
        {
            HoverTile();
            HoverObject();
            Interact();
        }

        if (isCountingHoverTime && hoverTimer < hoverThreshold)
        {
            hoverTimer += Time.DeltaTime;
        }
    }

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            instance = this;
        }
        else if (instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        gridManager ??= GridManager.Instance;
        mainCamera ??= Camera.Main;
        if (placementSystem is null && PlacementSystem.TryGetInstance(out var placement))
        {
            placementSystem = placement;
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void HoverTile()
    {
        if (lastObject is not null)
        {
            // Forgetting the tile lets the outline and the delay start afresh once the object is left.
            StopHoverDelay();
            OnHideTooltip?.Invoke();
            lastTile = null;
            return;
        }

        currentTile = GetSelectedTile();
        if (currentTile is null)
        {
            StopHoverDelay();
            OnHideTooltip?.Invoke();
        }
        else if (currentTile != lastTile)
        {
            OnHideTooltip?.Invoke();
            isCountingHoverTime = true;
            hoverTimer = 0f;
            ShowOutline(true);
            if (tileHighlighter is not null)
            {
                tileHighlighter.Transform.Position = currentTile.Transform.Position;
                tileHighlighter.SetSprite(currentTile.cornerType);
            }
        }
        else if (isCountingHoverTime && hoverTimer >= hoverThreshold)
        {
            isCountingHoverTime = false;
            if (!currentTile.HasObject)
            {
                OnShowTileTooltip?.Invoke(currentTile);
            }
        }

        lastTile = currentTile;
    }

    /// <summary>Stops treating <paramref name="gridObject"/> as the hovered object: it left the
    /// island without being destroyed, and may come back as another object.</summary>
    internal void Forget(GridObject gridObject)
    {
        if (lastObject == gridObject)
        {
            lastObject = null;
        }
    }

    private void HoverObject()
    {
        var hovered = Utility.GetGameObjectByLayerMask(objectLayerMask)?.GetComponent<GridObject>();
        if (lastObject is { IsDestroyed: true })
        {
            lastObject = null;
        }

        if (hovered is null)
        {
            if (lastObject is not null)
            {
                lastObject.SetHighlight(false);
                lastObject = null;
            }
        }
        else if (hovered != lastObject)
        {
            lastObject?.SetHighlight(false);
            hovered.SetHighlight(true);
            lastObject = hovered;
        }
    }

    private void Interact()
    {
        if (isDraggingCard)
        {
            return;
        }

        var input = Scene.Input;
        if (input.WasButtonPressed(PointerButton.Primary))
        {
            // A find on the island takes the click beside the grid object it stands as, if any.
            var pressed = lastObject?.SceneObject ?? Utility.GetGameObjectByLayerMask(objectLayerMask);
            pressStartedOnObject = lastObject is not null;
            lastObject?.OnClicked();
            pressed?.GetComponent<CollectibleObject>()?.OnClicked();
        }
        else if (input.IsButtonDown(PointerButton.Primary))
        {
            lastObject?.OnTouched();
        }
    }

    private void StopHoverDelay()
    {
        isCountingHoverTime = false;
        hoverTimer = 0f;
        ShowOutline(false);
    }

    private void ShowOutline(bool visible)
    {
        if (tileHighlighter is not null && tileHighlighter.SceneObject.ActiveSelf != visible)
        {
            tileHighlighter.SceneObject.SetActive(visible);
        }
    }
}
