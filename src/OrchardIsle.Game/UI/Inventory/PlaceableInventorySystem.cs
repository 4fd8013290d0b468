using System;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>
/// The inventory panel's switch into placement mode: an item dragged out of the panel sends the
/// panel away, opens the placement view and fades in the grid overlay over the free tiles; every placement that ends,
/// confirmed or cancelled, switches the mode off again, bringing the panel back and fading the
/// overlay out. Outside placement mode nothing of this runs.
/// </summary>
public sealed class PlaceableInventorySystem : Component, IPointerExitHandler
{
    private const float FadeSeconds = 0.25f;

    private readonly Action deactivate;
    private readonly Action<float> setOverlayAlpha;
    private readonly Action hideOverlay;
    private Tweener? fade;

    public PlaceableInventorySystem()
    {
        deactivate = DeactivatePlacementMode;
        setOverlayAlpha = SetOverlayAlpha;
        hideOverlay = HideOverlay;
    }

    /// <summary>The panel's intro (it comes back) and outro (it goes away).</summary>
    public UIAnimation? animator;

    /// <summary>The view shown in placement mode.</summary>
    public PlacementView? placementMode;

    /// <summary>The overlay over the island's tiles.</summary>
    public PlacementGrid? grid;

    /// <summary>Shown outside placement mode only: the panel's handle, swiped down to close it.</summary>
    public SceneObject? dragDetector;

    /// <summary>The inventory view, which stays open beside the placement view.</summary>
    public InventoryView? owner;

    public bool IsPlacementModeActive { get; private set; }

    /// <summary>An inventory item carried out of the panel starts placement mode.</summary>
    public void OnPointerExit(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.IsDragging && eventData.PointerDrag is { } dragged && dragged.CompareTag(InventoryItem.ItemTag)
            && dragged.GetComponent<PlaceableItem>() is not null)
        {
            ActivatePlacementMode();
        }
    }

    public void ActivatePlacementMode()
    {
        if (IsPlacementModeActive)
        {
            return;
        }

        IsPlacementModeActive = true;
        dragDetector?.SetActive(false);
        placementMode?.OpenFor(owner);
        if (grid is not null)
        {
            grid.MarkFreeTiles();
            grid.SceneObject.SetActive(true);
            if (grid.Alpha < 1f)
            {
                fade?.Kill();
                fade = Scene.Tweens.Value(0f, 1f, FadeSeconds, setOverlayAlpha).SetRealTime();
            }
        }

        if (animator is not null && animator.State is not (UIAnimationState.OutroPlaying or UIAnimationState.Hidden))
        {
            animator.PlayOutro();
        }
    }

    /// <summary>Ends placement mode; a placement ending while the mode is off changes nothing here.</summary>
    public void DeactivatePlacementMode()
    {
        if (!IsPlacementModeActive)
        {
            return;
        }

        IsPlacementModeActive = false;
        dragDetector?.SetActive(true);
        placementMode?.Close();
        if (grid is not null)
        {
            fade?.Kill();
            fade = Scene.Tweens.Value(1f, 0f, FadeSeconds, setOverlayAlpha).SetRealTime().OnComplete(hideOverlay);
        }

        if (animator is not null && animator.State is not (UIAnimationState.IntroPlaying or UIAnimationState.Shown))
        {
            animator.PlayIntro();
        }

        owner?.ShowParts();
    }

    protected override void OnCreated() => GridObject.GlobalCompletePlacementEvent += deactivate;

    protected override void OnDestroyed()
    {
        GridObject.GlobalCompletePlacementEvent -= deactivate;
        fade?.Kill();
    }

    private void SetOverlayAlpha(float alpha)
    {
        if (grid is not null)
        {
            grid.Alpha = alpha;
        }
    }

    private void HideOverlay() => grid?.SceneObject.SetActive(false);
}
