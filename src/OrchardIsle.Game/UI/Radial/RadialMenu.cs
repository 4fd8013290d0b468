using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>
/// The ring of slices that <see cref="RadialMenuView"/> opens: it builds the slices from
/// <see cref="entries"/> (<see cref="Refresh"/>), follows the pointer over them every frame while
/// open once the pointer has moved, and on a release of the right button or a primary press runs the highlighted slice, or
/// closes when none is. It is open while its object is active; the view's canvas shows it.
/// </summary>
public sealed partial class RadialMenu : Component, IUpdatable
{
    /// <summary><see cref="currentSelectedItem"/> while no slice is highlighted.</summary>
    public const int NoSelection = -100;

    private const float SelectionSeconds = 0.1f;

    private readonly Action<RadialMenuItem> closeOnSelect;
    private Tween? selectionTween;
    private Vector2 openedAtPointer;
    private bool pointerMovedSinceOpen;

    public RadialMenu() => closeOnSelect = _ => Close();

    /// <summary>The view whose canvas shows the menu, and whose intro and outro it plays.</summary>
    public RadialMenuView? view;

    /// <summary>The arc's backdrop, a radial fill of the arc.</summary>
    public Image? menuBar;

    /// <summary>Filled over one slice to mark the highlighted one.</summary>
    public Image? selectionBar;

    /// <summary>The hub covering the ring's middle, and the ring's outer rectangle.</summary>
    public RectTransform? maskRect;

    public RectTransform? barRect;

    public Transform? itemRoot;

    public Transform? dividerRoot;

    /// <summary>The highlighted slice's title, in the hub.</summary>
    public TextElement? itemTitleText;

    public Template? dividerPrefab;

    /// <summary>The arc in degrees; 360 for a whole ring.</summary>
    public float menuAngle = 360f;

    /// <summary>The hub's and the ring's radii, in hundreds of canvas units.</summary>
    public float innerRadius = 0.9f;

    public float outerRadius = 2.2f;

    /// <summary>The number of slices the last <see cref="Refresh"/> made.</summary>
    public int itemCount;

    /// <summary>Slice templates: slice i is made from template i, or from the last one when there are fewer.</summary>
    public readonly List<Template> menuItemPrefabList = [];

    /// <summary>What the slices show and run, in slice order.</summary>
    public readonly List<RadialMenuItemData> entries = [];

    /// <summary>The slices, in slice order.</summary>
    public readonly List<RadialMenuItem> itemList = [];

    /// <summary>The highlighted slice's index, or <see cref="NoSelection"/>.</summary>
    public int currentSelectedItem = NoSelection;

    /// <summary>The pointer's position in the last frame the menu was open, in screen pixels.</summary>
    public Vector2 lastMousePos;

    public event Action? OnOpenMenu;

    public event Action? OnCloseMenu;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>The shape of the ring as it was last built.</summary>
    public RadialMenuGeometry Geometry => new(menuAngle, innerRadius, outerRadius, itemCount);

    /// <summary>The highlighted slice, or null.</summary>
    public RadialMenuItem? HighlightedItem =>
        currentSelectedItem >= 0 && currentSelectedItem < itemList.Count ? itemList[currentSelectedItem] : null;

    /// <summary>The centre of the ring on the screen.</summary>
    public Vector2 ScreenCentre
    {
        get
        {
            var rect = SceneObject.GetComponent<RectTransform>();
            return rect is null ? Vector2.Zero : Vector2.Transform(rect.PivotPoint, rect.ParentRect?.CanvasToScreenMatrix() ?? Matrix3x2.Identity);
        }
    }

    /// <summary>Screen pixels per canvas unit where the menu is drawn.</summary>
    public float CanvasScale => SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;

    /// <summary>Shows the menu; refused while it is still closing.</summary>
    public void Open()
    {
        if (view is { IsClosing: true })
        {
            return;
        }

        SceneObject.SetActive(true);
        DeselectAllItem();
        openedAtPointer = Scene.Input.PointerPosition;
        pointerMovedSinceOpen = false;
        view?.Open(true);
        OnOpenMenu?.Invoke();
    }

    /// <summary>Closes the menu through its outro; nothing happens when it is closed or closing.</summary>
    public void Close()
    {
        if (!IsOpen || view is { IsClosing: true })
        {
            return;
        }

        if (view is null)
        {
            NotifyClosing();
            SceneObject.SetActive(false);
        }
        else
        {
            view.Close();
        }
    }

    /// <summary>Called as the view starts closing: forgets the highlight and tells the listeners.</summary>
    internal void NotifyClosing()
    {
        DeselectAllItem();
        OnCloseMenu?.Invoke();
    }

    public void Update()
    {
        if (view is { IsClosing: true })
        {
            return;
        }

        var input = Scene.Input;
        lastMousePos = input.PointerPosition;

        // Moved in from a screen edge, the ring can open with the pointer already on a slice; only
        // a pointer moved since then picks one, so letting go where the hold was runs nothing.
        pointerMovedSinceOpen |= lastMousePos != openedAtPointer;
        if (pointerMovedSinceOpen)
        {
            GetSelectedItem();
        }

        if (input.WasButtonReleased(PointerButton.Secondary) || input.WasButtonPressed(PointerButton.Primary))
        {
            if (HighlightedItem is { } item)
            {
                item.Select();
            }
            else
            {
                Close();
            }
        }
    }

    /// <summary>Highlights the slice under the pointer, or none in the hub, beyond the ring or past a partial arc.</summary>
    public void GetSelectedItem()
    {
        var index = Geometry.SliceAt(ScreenCentre, Scene.Input.PointerPosition, CanvasScale);
        if (index < 0)
        {
            if (currentSelectedItem != NoSelection)
            {
                DeselectAllItem();
            }

            return;
        }

        if (index == currentSelectedItem)
        {
            return;
        }

        currentSelectedItem = index;
        if (index < itemList.Count)
        {
            SwitchItem(itemList[index]);
        }
        else
        {
            DeselectAllItem();
        }
    }

    /// <summary>Highlights <paramref name="item"/>: the icon grows, the selection bar turns to its
    /// slice (or appears there), and the hub shows its title.</summary>
    public void SwitchItem(RadialMenuItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        DeselectItems();
        item.HighlightItem();
        var index = itemList.IndexOf(item);
        if (selectionBar is not null && index >= 0)
        {
            var target = Geometry.SelectionRotation(index);
            var bar = selectionBar.Transform;
            selectionTween?.Kill();
            if (selectionBar.SceneObject.ActiveSelf)
            {
                // The short way round, so a step across the seam does not spin the bar.
                var from = bar.LocalEulerAngles.Z;
                var to = from + ShortestTurn(from, target);
                selectionTween = bar.TweenLocalEulerAngles(new Vector3(0f, 0f, to), SelectionSeconds).SetEase(Ease.OutQuad).SetRealTime();
            }
            else
            {
                selectionBar.SceneObject.SetActive(true);
                bar.LocalEulerAngles = new Vector3(0f, 0f, target);
            }
        }

        if (itemTitleText is not null)
        {
            itemTitleText.Text = item.menuTitle;
            itemTitleText.SceneObject.SetActive(true);
        }
    }

    /// <summary>No slice highlighted: the selection bar and the title hidden, every icon at rest.</summary>
    public void DeselectAllItem()
    {
        currentSelectedItem = NoSelection;
        selectionTween?.Kill();
        selectionBar?.SceneObject.SetActive(false);
        DeselectItems();
    }

    protected override void OnDestroyed() => selectionTween?.Kill();

    private void DeselectItems()
    {
        itemTitleText?.SceneObject.SetActive(false);
        for (var i = 0; i < itemList.Count; i++)
        {
            itemList[i].DeselectItem();
        }
    }

    private static float ShortestTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn > 180f)
        {
            turn -= 360f;
        }
        else if (turn < -180f)
        {
            turn += 360f;
        }

        return turn;
    }
}
