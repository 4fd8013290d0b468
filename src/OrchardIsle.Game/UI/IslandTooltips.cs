using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Connects the island's pointer picking to the tooltip: a bare tile's tooltip after the hover
/// delay, a crop's when the pointer newly rests on it (a ripe crop at once, a growing one through
/// its tile after the delay), another object's description (a rock, a chest) while the pointer is
/// on it, and hiding when the pointer moves to another tile, off the island or onto the interface.
/// </summary>
/// <remarks>
/// The island asks for a hide every frame while an object is highlighted; an object's own tooltip
/// ignores those, so it stays up while the pointer is on that object. Only the tooltip this hook-up
/// showed is hidden, never one a card or a UI element showed since.
/// </remarks>
public sealed class IslandTooltips : Component, ILateUpdatable
{
    private readonly Action<GridTile> showTile;
    private readonly Action hide;
    private InputManager? subscribed;
    private GridObject? hoveredObject;
    private GridObject? shownObject;
    private int shownCount = -1;
    private bool wasCountingHoverTime;

    public IslandTooltips()
    {
        showTile = ShowTile;
        hide = Hide;
    }

    public InputManager? inputManager;

    public LabellingManager? labels;

    /// <summary>Adds the hook-up beside <paramref name="input"/>: the one call a scene needs.</summary>
    public static IslandTooltips Attach(InputManager input, LabellingManager labels)
    {
        ArgumentNullException.ThrowIfNull(input);
        var hook = input.SceneObject.AddComponent<IslandTooltips>();
        hook.labels = labels;
        hook.inputManager = input;
        hook.Subscribe();
        return hook;
    }

    public void LateUpdate()
    {
        if (inputManager is not { } input || labels is null)
        {
            return;
        }

        // Over the interface the island looks at nothing, so its tooltip would linger over the
        // HUD or the hand; it goes once the pointer is there.
        if (input.IsPointerOverInterface)
        {
            if (labels.IsShowing && labels.ShowCount == shownCount)
            {
                labels.HideLabel();
                shownObject = null;
            }

            hoveredObject = null;
            return;
        }

        var highlighted = input.lastObject;
        if (highlighted != hoveredObject)
        {
            if (highlighted is Crop crop)
            {
                ShowCrop(crop);
            }
            else if (highlighted?.SceneObject.GetComponent<ObjectDescription>() is { } description)
            {
                ShowObject(highlighted, description);
            }
            else if (shownObject is not null and not Crop)
            {
                // A rock's or a chest's tooltip goes with the pointer, or with the chest once taken.
                HideShown();
            }
        }

        hoveredObject = highlighted;

        // The delay stopping by itself (timer run out) rather than being stopped (timer reset)
        // means the pointer rested on this tile; a tile with a growing crop tells about the crop.
        var counting = input.isCountingHoverTime;
        if (wasCountingHoverTime && !counting && input.hoverTimer >= input.hoverThreshold
            && input.lastObject is null && input.currentTile?.currentObject is Crop planted)
        {
            ShowCrop(planted);
        }

        wasCountingHoverTime = counting;
    }

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled() => Unsubscribe();

    private void Subscribe()
    {
        Unsubscribe();
        if (inputManager is null)
        {
            return;
        }

        inputManager.OnShowTileTooltip += showTile;
        inputManager.OnHideTooltip += hide;
        subscribed = inputManager;
    }

    private void Unsubscribe()
    {
        if (subscribed is not null)
        {
            subscribed.OnShowTileTooltip -= showTile;
            subscribed.OnHideTooltip -= hide;
            subscribed = null;
        }
    }

    private void ShowTile(GridTile tile)
    {
        if (labels is null)
        {
            return;
        }

        labels.ShowTileLabel(tile);
        Remember(null);
    }

    private void ShowCrop(Crop crop)
    {
        if (labels is null)
        {
            return;
        }

        labels.ShowCropLabel(crop);
        Remember(crop);
    }

    private void ShowObject(GridObject gridObject, ObjectDescription description)
    {
        labels!.ShowObjectLabel(description);
        Remember(gridObject);
    }

    private void Remember(GridObject? gridObject)
    {
        shownObject = gridObject;
        shownCount = labels!.ShowCount;
    }

    private void HideShown()
    {
        if (labels is not null && labels.IsShowing && labels.ShowCount == shownCount)
        {
            labels.HideLabel();
        }

        shownObject = null;
    }

    private void Hide()
    {
        if (labels is null || !labels.IsShowing || labels.ShowCount != shownCount)
        {
            return;
        }

        if (shownObject is not null && inputManager?.lastObject == shownObject)
        {
            return;
        }

        labels.HideLabel();
        shownObject = null;
    }
}
