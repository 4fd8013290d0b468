using System;
using System.Collections;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>The card's pointer handling: hover, press, drag and release, and following the pointer.</summary>
public partial class Card : IUpdatable, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A press held longer than this, in seconds, is a long press.</summary>
    public const float LongPressSeconds = 0.2f;

    /// <summary>Top speed at which a dragged card follows the pointer, in hand units per second.</summary>
    public float moveSpeedLimit = 50f;

    /// <summary>Pointer-to-card offset captured when a drag begins, in canvas units.</summary>
    public Vector3 offset;

    public bool isHovering;
    public bool isDragging;

    /// <summary>A drag happened and its end-of-frame handling has not run yet.</summary>
    public bool wasDragged;

    /// <summary>The card was just released and the pointer has not left it since.</summary>
    public bool hasRelease;

    /// <summary>Game time of the last primary press, in seconds.</summary>
    public double pointerDownTime;

    /// <summary>The other card the pointer is over during a drag, or null.</summary>
    public Card? hoverOverCard;

    /// <summary>Where the pointer is, in canvas units; the dragged card heads for it every frame.</summary>
    private Vector2 pointerCanvasPosition;

    private EventSystem? eventSystem;

    public event Action<Card>? PointerEnterEvent;
    public event Action<Card>? PointerExitEvent;
    public event Action<Card>? PointerDownEvent;

    /// <summary>Raised on a primary release, with whether it ended a long press.</summary>
    public event Action<Card, bool>? PointerUpEvent;

    public event Action<Card>? BeginDragEvent;
    public event Action<Card>? OnDragEvent;
    public event Action<Card>? EndDragEvent;
    public event Action<Card>? OnHoverOverCardNew;
    public event Action? OnHoverOverCardEmpty;

    /// <summary>Raised when the card was let go of over a target that would not take it, with the
    /// reason and the screen point it was let go at; the card has gone back to its slot.</summary>
    public event Action<Card, DropRefusal, Vector2>? DropRefusedEvent;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!hasDiscarded)
        {
            HandleOnPointerEnter(eventData);
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!hasDiscarded)
        {
            HandleOnPointerExit(eventData);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (AcceptsPress(eventData))
        {
            HandleOnPointerDown(eventData);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (AcceptsPress(eventData))
        {
            HandleOnPointerUp(eventData);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (AcceptsPress(eventData))
        {
            HandleOnBeginDrag(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (AcceptsPress(eventData))
        {
            HandleOnDrag(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (AcceptsPress(eventData))
        {
            HandleOnEndDrag(eventData);
        }
    }

    /// <summary>Heads for the pointer while dragged, no faster than <see cref="moveSpeedLimit"/>
    /// and never past it.</summary>
    public virtual void Update()
    {
        if (!isDragging)
        {
            return;
        }

        var position = CanvasPosition;
        var target = new Vector2(pointerCanvasPosition.X - offset.X, pointerCanvasPosition.Y - offset.Y);
        var toTarget = target - position;
        var distance = toTarget.Length();
        var frameSeconds = Time.DeltaTime;
        if (distance <= 0.00001f || frameSeconds <= 0f)
        {
            return;
        }

        var speed = MathF.Min(moveSpeedLimit * HandLayout.PixelsPerUnit, distance / frameSeconds);
        MoveOnCanvas(toTarget / distance * speed * frameSeconds);
    }

    protected virtual void HandleOnPointerEnter(PointerEventData eventData)
    {
        if (hasRelease)
        {
            return;
        }

        if (CardController.TryGetInstance(out var hand)
            && (Time.Time - hand.releaseCardTime < GameDefine.RELEASE_TIME_THRESHOLD || hand.isDraggingCard))
        {
            return;
        }

        PointerEnterEvent?.Invoke(this);
        isHovering = true;
        AudioManager.Instance?.PlaySFX(SoundNames.CardHover, 0.5f, false);
        if (LabellingManager.TryGetInstance(out var labels))
        {
            labels.ShowCardLabel(this);
        }
    }

    protected virtual void HandleOnPointerExit(PointerEventData eventData)
    {
        PointerExitEvent?.Invoke(this);
        isHovering = false;
        hasRelease = false;
        HideLabel();
    }

    protected virtual void HandleOnPointerDown(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySFX(SoundNames.Hover, 0.5f, false);
        PointerDownEvent?.Invoke(this);
        pointerDownTime = Time.Time;
    }

    protected virtual void HandleOnPointerUp(PointerEventData eventData) =>
        PointerUpEvent?.Invoke(this, Time.Time - pointerDownTime > LongPressSeconds);

    protected virtual void HandleOnBeginDrag(PointerEventData eventData)
    {
        BeginDragEvent?.Invoke(this);
        pointerCanvasPosition = ToCanvas(eventData.Position);
        var position = CanvasPosition;
        offset = new Vector3(pointerCanvasPosition.X - position.X, pointerCanvasPosition.Y - position.Y, 0f);
        isDragging = true;
        wasDragged = true;
        if (imageComponent is not null)
        {
            imageComponent.RaycastTarget = false;
        }

        SetIslandDragging(true);
        HideLabel();
    }

    protected virtual void HandleOnDrag(PointerEventData eventData)
    {
        pointerCanvasPosition = ToCanvas(eventData.Position);
        GetHoverOverCard(eventData);
        OnDragEvent?.Invoke(this);
    }

    protected virtual void HandleOnEndDrag(PointerEventData eventData)
    {
        EndDragEvent?.Invoke(this);
        isDragging = false;
        hasRelease = true;
        if (CardController.TryGetInstance(out var hand))
        {
            hand.releaseCardTime = Time.Time;
        }

        SetIslandDragging(false);
        if (imageComponent is not null)
        {
            imageComponent.RaycastTarget = true;
        }

        StartRoutine(FinishRelease());
    }

    /// <summary>Updates <see cref="hoverOverCard"/> from the front-most other card under the pointer.</summary>
    public void GetHoverOverCard(PointerEventData eventData)
    {
        eventSystem ??= Scene.FindFirst<EventSystem>();
        var under = eventSystem?.FindUnderPointer(CardTag);
        var card = under?.GetComponent<Card>();
        if (card is not null && card != this)
        {
            if (card != hoverOverCard)
            {
                hoverOverCard = card;
                OnHoverOverCardNew?.Invoke(card);
            }
        }
        else if (hoverOverCard is not null)
        {
            hoverOverCard = null;
            OnHoverOverCardEmpty?.Invoke();
        }
    }

    /// <summary>Tells whoever listens that the drop at <paramref name="screenPoint"/> was refused; the
    /// card itself shows nothing.</summary>
    protected void RefuseDrop(DropRefusal reason, Vector2 screenPoint) => DropRefusedEvent?.Invoke(this, reason, screenPoint);

    /// <summary>Presses, releases and drags count only for the primary button, and never on a card being discarded.</summary>
    private bool AcceptsPress(PointerEventData eventData) => !hasDiscarded && eventData.IsPrimary;

    /// <summary>Deferred to the end of the frame, so the release is fully handled (return tween
    /// started, drag flags cleared) before the kind decides what to combine.</summary>
    private IEnumerator FinishRelease()
    {
        yield return Wait.EndOfFrame;
        Transform.LocalEulerAngles = Vector3.Zero;
        wasDragged = false;
        if (hoverOverCard is not null && !hoverOverCard.IsDestroyed)
        {
            TryCombine(hoverOverCard);
        }
    }

    private static void HideLabel()
    {
        if (LabellingManager.TryGetInstance(out var labels))
        {
            labels.HideLabel();
        }
    }

    /// <summary>Tells the island's pointer picking whether a card is being dragged, so it neither
    /// hovers nor presses the island and the camera stays put meanwhile.</summary>
    private static void SetIslandDragging(bool dragging)
    {
        if (InputManager.Instance is { } island)
        {
            island.isDraggingCard = dragging;
        }
    }
}
