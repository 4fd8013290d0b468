using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>
/// An item of the inventory panel that the player drags: it follows the pointer over everything
/// else, turns the pages while it rests on an edge of them, and glides back into its slot (or the
/// slot it was dropped on) when let go.
/// </summary>
public class InventoryItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdatable
{
    /// <summary>The tag of a dragged item, which the slots and the panel look for.</summary>
    public const string ItemTag = "InventoryItem";

    /// <summary>The tags of the two edges of the pages.</summary>
    public const string NextPageZoneTag = "NextPageZone";
    public const string PreviousPageZoneTag = "PreviousPageZone";

    private const float ReturnSeconds = 0.25f;

    private readonly Action<float> glideHome;
    private Vector2 glideFrom;
    private Tweener? glide;
    private RectTransform? rect;
    private int zone;

    public InventoryItem() => glideHome = GlideHome;

    /// <summary>The slot the item belongs to.</summary>
    public InventorySlot? currentSlot;

    /// <summary>The item's body, which lets the pointer through while it is dragged.</summary>
    public Image? image;

    public Image? icon;

    /// <summary>Where the item returns when the drag ends.</summary>
    public Transform? parentAfterDrag;

    /// <summary>The top of the panel's interface, where a dragged item is drawn over everything.</summary>
    public Transform? dragLayer;

    /// <summary>The pager of the panel, found when the item starts if not set.</summary>
    public SwipeController? swipeController;

    /// <summary>Seconds over an edge of the pages before they turn, and again after each turn.</summary>
    public float movePageThreshold = 0.55f;

    /// <summary>Seconds spent over the current edge.</summary>
    public float timer;

    public bool IsDragging { get; private set; }

    public RectTransform? Rect => rect ??= SceneObject.GetComponent<RectTransform>();

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        glide?.Kill();
        parentAfterDrag = Transform.Parent;
        IsDragging = true;
        if (dragLayer is not null)
        {
            Transform.SetParent(dragLayer, keepWorldPosition: false);
        }

        Transform.SetAsLastSibling();
        SetPointerHits(false);
        timer = 0f;
        zone = 0;
        Rect?.SetScreenPosition(eventData.Position);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Rect?.SetScreenPosition(eventData.Position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ReturnToSlot();
    }

    /// <summary>While dragged: resting on an edge of the pages turns them, once the rest is longer
    /// than <see cref="movePageThreshold"/>, and again for every further stretch as long.</summary>
    public void Update()
    {
        if (!IsDragging)
        {
            return;
        }

        var over = Utility.IsPointerOverGameObject(NextPageZoneTag) ? 1 : Utility.IsPointerOverGameObject(PreviousPageZoneTag) ? -1 : 0;
        if (over == 0 || over != zone)
        {
            zone = over;
            timer = 0f;
            return;
        }

        timer += Time.UnscaledDeltaTime;
        if (timer > movePageThreshold)
        {
            timer = 0f;
            if (zone > 0)
            {
                swipeController?.Next();
            }
            else
            {
                swipeController?.Previous();
            }
        }
    }

    /// <summary>Moves the item into <paramref name="slot"/> at once, for an item that gives way to
    /// one dropped on its slot.</summary>
    public void MoveTo(InventorySlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        glide?.Kill();
        currentSlot = slot;
        parentAfterDrag = slot.Transform;
        Transform.SetParent(slot.Transform, keepWorldPosition: false);
        if (Rect is { } itemRect)
        {
            itemRect.AnchoredPosition = Vector2.Zero;
        }

        OnMovedToSlot(slot.index);
    }

    /// <summary>Told when the item has a new slot; the placeable item keeps the player data in step.</summary>
    public virtual void OnMovedToSlot(int slotIndex)
    {
    }

    protected override void OnStart()
    {
        currentSlot ??= Transform.Parent?.SceneObject.GetComponent<InventorySlot>();
        swipeController ??= Scene.FindFirst<SwipeController>();
    }

    /// <summary>Back under the slot, gliding from where it was let go.</summary>
    protected void ReturnToSlot()
    {
        var itemRect = Rect;
        var at = itemRect is null ? Vector2.Zero : itemRect.ScreenBounds().Center;
        if (parentAfterDrag is not null)
        {
            Transform.SetParent(parentAfterDrag, keepWorldPosition: false);
        }

        if (itemRect is not null)
        {
            itemRect.AnchoredPosition = Vector2.Zero;
            itemRect.SetScreenPosition(at);
            glideFrom = itemRect.AnchoredPosition;
            glide = Scene.Tweens.Value(0f, 1f, ReturnSeconds, glideHome).SetEase(Ease.OutQuint).SetRealTime().SetLink(SceneObject);
        }

        IsDragging = false;
        SetPointerHits(true);
        currentSlot?.OnItemExit();
        timer = 0f;
        zone = 0;
    }

    private void GlideHome(float share)
    {
        if (Rect is { } itemRect)
        {
            itemRect.AnchoredPosition = Vector2.Lerp(glideFrom, Vector2.Zero, share);
        }
    }

    private void SetPointerHits(bool on)
    {
        if (image is not null)
        {
            image.RaycastTarget = on;
        }

        if (icon is not null)
        {
            icon.RaycastTarget = on;
        }
    }
}
