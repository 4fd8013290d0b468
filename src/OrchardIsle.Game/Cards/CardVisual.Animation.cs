using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>The visual's looks for hover, press, drag and swap, the sorting that lifts it above
/// the hand, and the targeting arrow's controls.</summary>
public sealed partial class CardVisual
{
    /// <summary>Tween tags: the hover wobble and lift, and the swap shake. Both are killed per
    /// visual, so one card's hover never cuts short another card's shake.</summary>
    public const int HoverTag = 2;
    public const int SwapTag = 3;

    private const int DragSortOrder = 5;
    private const float HoverLift = 90f;
    private const float HoverLiftSeconds = 0.1f;
    private const float SettleSeconds = 0.15f;
    private const int HoverVibrato = 20;

    /// <summary>Inner objects the hover and swap animations move, turn and punch.</summary>
    public Transform? shakeParent;
    public Transform? faceParent;

    public Transform? visualShadow;
    public float shadowOffset = 20f;
    public Vector2 shadowDistance;

    public bool scaleAnimations = true;
    public float scaleOnHover = 1.15f;
    public float scaleOnSelect = 1.25f;
    public float scaleTransition = 0.15f;
    public Ease scaleEase = Ease.OutBack;
    public float hoverPunchAngle = 5f;
    public float hoverTransition = 0.15f;
    public bool swapAnimations = true;
    public float swapRotationAngle = 30f;
    public float swapTransition = 0.15f;
    public int swapVibrato = 5;

    /// <summary>The face's sideways shake, a "no", when a drop of the card is refused: how far in
    /// canvas units, how long in seconds and how many times it swings.</summary>
    public float refusedShakeDistance = 18f;
    public float refusedShakeSeconds = 0.35f;
    public int refusedShakeVibrato = 8;

    public Color hasTargetArrowColor = Color.FromHex("#9BE07A");
    public Color normalArrowColor = Color.FromHex("#F4E9D8");

    /// <summary>The visual's own canvas, which lifts it above the others.</summary>
    public Canvas? canvas;

    public Vector3 startScale = Vector3.One;
    public Vector3 startPosition;
    public Vector3 startRotation;

    /// <summary>The hand's shared targeting arrow, or null.</summary>
#pragma warning disable IDE1006 // placeable cards reach the arrow through their visual under this name
    public BezierArrows? targetingArrow => CardController.TryGetInstance(out var hand) ? hand.targetingArrows : null;
#pragma warning restore IDE1006

    /// <summary>Shakes the visual of the card that gave way in a swap, toward <paramref name="dir"/>.</summary>
    public void Swap(float dir)
    {
        if (!swapAnimations || shakeParent is null)
        {
            return;
        }

        Scene.Tweens.KillTag(shakeParent, HoverTag, complete: true);
        Scene.Tweens.CompleteTag(shakeParent, SwapTag, withCallbacks: true);
        shakeParent.CompleteTweens();
        shakeParent.PunchLocalEulerAngles(new Vector3(0f, 0f, swapRotationAngle * dir), swapTransition, swapVibrato, 1f).SetTag(SwapTag);
    }

    /// <summary>Shakes the face sideways, as a head shakes "no", when the card's drop was refused.</summary>
    public void ShakeRefused()
    {
        if (faceParent is null)
        {
            return;
        }

        faceParent.CompleteTweens();
        faceParent.PunchLocalPosition(new Vector3(refusedShakeDistance, 0f, 0f), refusedShakeSeconds, refusedShakeVibrato, 1f);
    }

    /// <summary>Draws the visual above the rest of the hand.</summary>
    public void SetOverrideSorting()
    {
        if (canvas is not null)
        {
            canvas.OverrideSorting = true;
        }
    }

    public void ShowTargetingArrows()
    {
        var arrow = targetingArrow;
        if (arrow is null)
        {
            return;
        }

        arrow.SceneObject.SetActive(true);
        if (arrow.canvasGroup is { } group)
        {
            group.Alpha = 0f;
            Scene.Tweens.To(() => group.Alpha, value => group.Alpha = value, 1f, SettleSeconds);
        }
    }

    public void HideTargetingArrows() => targetingArrow?.SceneObject.SetActive(false);

    public void HighlightArrows(bool flag, bool hasFade) =>
        targetingArrow?.SetArrowColor(flag ? hasTargetArrowColor : normalArrowColor, hasFade);

    private void Subscribe(Card card)
    {
        card.PointerEnterEvent += PointerEnter;
        card.PointerExitEvent += PointerExit;
        card.BeginDragEvent += BeginDrag;
        card.OnDragEvent += OnDrag;
        card.EndDragEvent += EndDrag;
        card.PointerDownEvent += PointerDown;
        card.PointerUpEvent += PointerUp;
        card.OnHoverOverCardNew += ShowIndicator;
        card.OnHoverOverCardEmpty += HideIndicator;
        card.DropRefusedEvent += DropRefused;
    }

    private void Unsubscribe(Card card)
    {
        card.PointerEnterEvent -= PointerEnter;
        card.PointerExitEvent -= PointerExit;
        card.BeginDragEvent -= BeginDrag;
        card.OnDragEvent -= OnDrag;
        card.EndDragEvent -= EndDrag;
        card.PointerDownEvent -= PointerDown;
        card.PointerUpEvent -= PointerUp;
        card.OnHoverOverCardNew -= ShowIndicator;
        card.OnHoverOverCardEmpty -= HideIndicator;
        card.DropRefusedEvent -= DropRefused;
    }

    private void DropRefused(Card card, DropRefusal reason, Vector2 screenPoint) => ShakeRefused();

    private void PointerEnter(Card card)
    {
        SetSorting(true, 0);
        ScaleTo(scaleOnHover);
        if (shakeParent is null)
        {
            return;
        }

        Scene.Tweens.KillTag(shakeParent, HoverTag, complete: true);
        shakeParent.CompleteTweens();
        shakeParent.PunchLocalEulerAngles(new Vector3(0f, 0f, hoverPunchAngle), hoverTransition, HoverVibrato, 1f).SetTag(HoverTag);
        faceParent?.CompleteTweens();
        if (!CardController.TryGetInstance(out var hand) || !hand.isDraggingCard)
        {
            // Up the screen is toward smaller y on the canvas.
            shakeParent.TweenLocalPositionY(startPosition.Y - HoverLift, HoverLiftSeconds).SetTag(HoverTag);
            shakeParent.TweenLocalEulerAngles(Vector3.Zero, SettleSeconds).SetTag(HoverTag);
        }
    }

    private void PointerExit(Card card)
    {
        SetSorting(false, 0);
        if (shakeParent is not null)
        {
            Scene.Tweens.KillTag(shakeParent, HoverTag, complete: true);
            shakeParent.TweenLocalPositionY(startPosition.Y, SettleSeconds);
            shakeParent.TweenLocalEulerAngles(Vector3.Zero, SettleSeconds);
        }

        if (!card.wasDragged)
        {
            ScaleTo(1f);
        }
    }

    private void PointerDown(Card card)
    {
        ScaleTo(scaleOnSelect);
        if (visualShadow is not null)
        {
            // Down the screen is toward larger y on the canvas.
            visualShadow.LocalPosition += new Vector3(0f, shadowOffset, 0f);
        }
    }

    private void PointerUp(Card card, bool longPress)
    {
        ScaleTo(longPress ? scaleOnHover : scaleOnSelect);
        SetSorting(false, 0);
        if (visualShadow is not null)
        {
            visualShadow.LocalPosition = new Vector3(shadowDistance, 0f);
        }
    }

    private void BeginDrag(Card card)
    {
        ScaleTo(scaleOnSelect);
        SetSorting(true, DragSortOrder);
    }

    private void OnDrag(Card card)
    {
        if (canvas is not null && !canvas.OverrideSorting)
        {
            SetSorting(true, DragSortOrder);
        }
    }

    private void EndDrag(Card card)
    {
        SetSorting(false, 0);
        ScaleTo(1f);
        HideIndicator();
    }

    private void ScaleTo(float factor)
    {
        if (scaleAnimations)
        {
            Transform.TweenLocalScale(startScale * factor, scaleTransition).SetEase(scaleEase);
        }
    }

    /// <summary>Sorting orders are counted from the canvas the hand draws on, so a raised card
    /// draws above the rest of the hand (and what the hand draws over), wherever the hand sorts.</summary>
    private void SetSorting(bool overrideSorting, int order)
    {
        if (canvas is not null)
        {
            canvas.OverrideSorting = overrideSorting;
            canvas.SortOrder = HandSortOrder() + order;
        }
    }

    private int HandSortOrder()
    {
        var parent = canvas?.ParentCanvas;
        while (parent is not null && !parent.IsSortingRoot)
        {
            parent = parent.ParentCanvas;
        }

        return parent?.SortOrder ?? 0;
    }
}
