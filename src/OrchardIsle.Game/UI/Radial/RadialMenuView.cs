using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>
/// Opens the radial menu when the right button is held still over the island: a press off the
/// interface starts the hold, a small ring at the pointer fills as it goes on, and after
/// <see cref="holdDuration"/> the menu opens there, both moved in from an edge of the screen just
/// enough to show whole. Moving the pointer farther than
/// <see cref="movementThreshold"/> restarts the hold from where it now is; letting go ends it. No
/// hold runs while the primary button is down, a card is held or the camera pans, so a hold
/// never fights a drag. The view is open while the menu shows.
/// </summary>
public sealed class RadialMenuView : UIView, IUpdatable
{
    private const float OpenVolume = 0.5f;

    /// <summary>The hold ring, which follows the pointer, and its fill.</summary>
    public RectTransform? progressBar;

    public Image? progressFill;

    public RadialMenu? radialMenu;

    /// <summary>Seconds of game time the button is held still before the menu opens.</summary>
    public float holdDuration = 0.45f;

    /// <summary>How far the pointer may move during the hold, in screen pixels.</summary>
    public float movementThreshold = 12f;

    /// <summary>The hold ring shows once the hold is this far along.</summary>
    public float progressShowsAt = 0.2f;

    /// <summary>The sound of the menu opening; none when empty.</summary>
    public string openSFX = string.Empty;

    public float timer;

    public Vector2 startMousePos;

    public bool canStartTimer;

    /// <summary>The version of the action registry the slices were last built for.</summary>
    private int builtForVersion = -1;

#pragma warning disable IDE1006 // read by the hold ring under this name
    public float HoldPercentage => holdDuration > 0f ? System.Math.Clamp(timer / holdDuration, 0f, 1f) : 1f;
#pragma warning restore IDE1006

    /// <summary>The rows the menu's slices come from, in slice order; those whose action is not
    /// registered are left out when the menu opens.</summary>
    public IReadOnlyList<RadialMenuItemData> Items { get; set; } = [];

    public void Update()
    {
        if (radialMenu is null || radialMenu.IsOpen)
        {
            timer = 0f;
            canStartTimer = false;
            UpdateProgressBar();
            return;
        }

        var input = Scene.Input;
        var pointer = input.PointerPosition;
        if (input.WasButtonPressed(PointerButton.Secondary))
        {
            StartHold(pointer);
        }

        if (input.IsButtonDown(PointerButton.Secondary))
        {
            if (!canStartTimer || IsBusyElsewhere())
            {
                timer = 0f;
            }
            else if (Vector2.Distance(pointer, startMousePos) > movementThreshold)
            {
                StartHold(pointer);
            }
            else
            {
                timer += Time.DeltaTime;
                if (timer > holdDuration)
                {
                    timer = 0f;
                    canStartTimer = false;
                    OpenMenuAt(pointer);
                }
            }
        }
        else
        {
            canStartTimer = false;
            timer = 0f;
        }

        UpdateProgressBar();
    }

    /// <summary>Opens the menu centred on <paramref name="screenPoint"/> with the slices whose actions
    /// are registered, dimming those that cannot run now; nothing opens when no slice is left.</summary>
    public void OpenMenuAt(Vector2 screenPoint)
    {
        if (radialMenu is null || IsClosing || !RadialMenuActions.TryGetInstance(out var actions))
        {
            return;
        }

        if (actions.Version != builtForVersion)
        {
            builtForVersion = actions.Version;
            radialMenu.entries.Clear();
            for (var i = 0; i < Items.Count; i++)
            {
                if (actions.IsRegistered(Items[i].action))
                {
                    radialMenu.entries.Add(Items[i]);
                }
            }

            radialMenu.Refresh();
        }

        if (radialMenu.itemList.Count == 0)
        {
            return;
        }

        for (var i = 0; i < radialMenu.itemList.Count; i++)
        {
            var item = radialMenu.itemList[i];
            item.SetAvailable(actions.IsAvailable(item.actionId));
        }

        // Near an edge the ring moves in just enough to be seen whole.
        var (_, outer) = radialMenu.Geometry.ScreenRadii(radialMenu.CanvasScale);
        radialMenu.SceneObject.GetComponent<RectTransform>()?.SetScreenPosition(KeptOnScreen(screenPoint, outer));
        radialMenu.Open();
        if (!string.IsNullOrEmpty(openSFX))
        {
            AudioManager.Instance?.PlaySFX(openSFX, OpenVolume, skipInterval: true);
        }
    }

    protected override void OnClose() => radialMenu?.NotifyClosing();

    protected override void OnCompleteOutro() => radialMenu?.SceneObject.SetActive(false);

    /// <summary>A hold starts at <paramref name="pointer"/>, unless the pointer is over the interface.</summary>
    private void StartHold(Vector2 pointer)
    {
        startMousePos = pointer;
        timer = 0f;
        canStartTimer = !Utility.IsPointerOverUI();
    }

    /// <summary>The pointer is busy with something else: the primary button pressed (a drag, a
    /// harvest, a pan), a card held, or the camera panning.</summary>
    private bool IsBusyElsewhere() =>
        Scene.Input.IsButtonDown(PointerButton.Primary)
        || (CardController.TryGetInstance(out var hand) && hand.IsHoldingCard)
        || (CameraController.TryGetInstance(out var camera) && camera.touchCamera is { IsPanning: true });

    /// <summary><paramref name="point"/>, moved in just far enough that a circle of
    /// <paramref name="radius"/> screen pixels about it lies whole on the screen; on a screen too
    /// small for the circle, its middle.</summary>
    private Vector2 KeptOnScreen(Vector2 point, float radius) =>
        new(KeptWithin(point.X, radius, Scene.Screen.Width), KeptWithin(point.Y, radius, Scene.Screen.Height));

    private static float KeptWithin(float value, float radius, float length) =>
        length <= 2f * radius ? length * 0.5f : System.Math.Clamp(value, radius, length - radius);

    private void UpdateProgressBar()
    {
        if (progressBar is null)
        {
            return;
        }

        var shown = HoldPercentage > progressShowsAt;
        if (progressBar.SceneObject.ActiveSelf != shown)
        {
            progressBar.SceneObject.SetActive(shown);
        }

        if (!shown)
        {
            return;
        }

        progressBar.SetScreenPosition(KeptOnScreen(Scene.Input.PointerPosition, progressBar.ScreenBounds().Width * 0.5f));
        progressFill?.FillAmount = HoldPercentage;
    }
}
