using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// What the player sees of a card: it trails the card's invisible pointer target with smoothing,
/// leans into a drag, and grows, bobs and shakes as the card's events say (CardVisual.Animation.cs).
/// It lives on the visuals' layer, whose origin is the canvas's top-left corner, so its position
/// is its point on the canvas.
/// </summary>
public sealed partial class CardVisual : Component, IUpdatable
{
    /// <summary>Closer than this, in hand units, the visual sits exactly on its card.</summary>
    private const float SnapDistance = 0.1f;

    /// <summary>Lag and lean closer than this to their target take it at once.</summary>
    private const float SettleDelta = 1f;

    private const float LagSmoothing = 25f;
    private const float MaximumLean = 60f;

    public Card? parentCard;
    public CardID cardId;
    public int generation;

    /// <summary>The face, dressed from the card.</summary>
    public CardAppearance? cardAppearance;

    /// <summary>The combine mark, shown while the card is dragged over another.</summary>
    public CardIndicator? indicator;

    /// <summary>Set once the visual has been given its card; following waits for it.</summary>
#pragma warning disable IDE1006 // the visual's readiness flag keeps the hand's established name
    public bool initalize;
#pragma warning restore IDE1006

    public float followSpeed = 30f;
    public float rotationAmount = 20f;
    public float rotationSpeed = 20f;

    /// <summary>Smoothed drag lag and lean; they keep their values between drags.</summary>
    public Vector3 movementDelta;
    public Vector3 rotationDelta;

    private bool subscribed;
    private AuthoredPose rootPose;
    private AuthoredPose shakePose;
    private AuthoredPose facePose;
    private AuthoredPose shadowPose;
    private int authoredSortOrder;

    /// <summary>Takes <paramref name="target"/> as the card to follow and dresses the face from it;
    /// runs again whenever the card is set up anew.</summary>
    public void Initialize(Card target, int index = 0)
    {
        parentCard = target;
        cardId = target.cardID;
        generation = target.Generation;
        if (!subscribed)
        {
            Subscribe(target);
            subscribed = true;
        }

        cardAppearance?.Initialized(target, generation);
        initalize = true;
        HideIndicator();
    }

    /// <summary>Dresses the face again, as when techniques change what the player can see of a card.</summary>
    public void InitializeAppearance()
    {
        if (parentCard is not null && !parentCard.IsDestroyed)
        {
            cardAppearance?.Initialized(parentCard, parentCard.Generation);
        }
    }

    /// <summary>Eases toward the card, snapping when close; leans into a drag.</summary>
    public void Update()
    {
        if (!initalize || parentCard is null || parentCard.IsDestroyed)
        {
            return;
        }

        var frameSeconds = Time.DeltaTime;
        var target = parentCard.CanvasPosition;
        var position = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var next = Vector2.Distance(position, target) < SnapDistance * HandLayout.PixelsPerUnit
            ? target
            : Vector2.Lerp(position, target, Math.Clamp(followSpeed * frameSeconds, 0f, 1f));
        Transform.LocalPosition = new Vector3(next, Transform.LocalPosition.Z);

        if (!parentCard.isDragging)
        {
            Transform.LocalEulerAngles = parentCard.Transform.EulerAngles;
            return;
        }

        // The lag is measured in hand units, so the lean reads the same at any canvas scale.
        var lag = new Vector3((next - target) / HandLayout.PixelsPerUnit, 0f);
        movementDelta = (movementDelta - lag).Length() < SettleDelta
            ? lag
            : Vector3.Lerp(movementDelta, lag, Math.Clamp(LagSmoothing * frameSeconds, 0f, 1f));
        var lean = movementDelta * rotationAmount;
        rotationDelta = (rotationDelta - lean).Length() < SettleDelta
            ? lean
            : Vector3.Lerp(rotationDelta, lean, Math.Clamp(rotationSpeed * frameSeconds, 0f, 1f));
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, Math.Clamp(rotationDelta.X, -MaximumLean, MaximumLean));
    }

    /// <summary>Draws in hand order: the visual takes its card's slot index among its siblings.</summary>
    public void UpdateIndex(int length = 0) => Transform.SetSiblingIndex(GetSiblingIndex());

    /// <summary>Copies the card's turn.</summary>
    public void UpdateTransform()
    {
        if (parentCard is not null)
        {
            Transform.LocalEulerAngles = parentCard.Transform.EulerAngles;
        }
    }

    /// <summary>Lets go of the card and returns to the look the visual was made with, so the next
    /// card it is given shows nothing of this one: no running tween, no lift, lean or scale, no
    /// mark, no flash, and a face cleared of the card's texts and icon.</summary>
    public void Release()
    {
        if (parentCard is not null && subscribed)
        {
            Unsubscribe(parentCard);
        }

        subscribed = false;
        parentCard = null;
        initalize = false;
        movementDelta = Vector3.Zero;
        rotationDelta = Vector3.Zero;
        rootPose.Restore(Transform);
        shakePose.Restore(shakeParent);
        facePose.Restore(faceParent);
        shadowPose.Restore(visualShadow);
        if (canvas is not null)
        {
            canvas.OverrideSorting = false;
            canvas.SortOrder = authoredSortOrder;
        }

        flashFX?.ResetEffect();
        HideIndicator();
        cardAppearance?.Clear();
    }

    /// <summary>The sibling index of the card's slot.</summary>
    public int GetSiblingIndex() => parentCard?.ParentIndex() ?? 0;

    protected override void OnCreated()
    {
        canvas = SceneObject.GetComponent<Canvas>();
        authoredSortOrder = canvas?.SortOrder ?? 0;
        rootPose = AuthoredPose.Of(Transform);
        shakePose = AuthoredPose.Of(shakeParent);
        facePose = AuthoredPose.Of(faceParent);
        shadowPose = AuthoredPose.Of(visualShadow);
        shadowDistance = visualShadow is null ? Vector2.Zero : new Vector2(visualShadow.LocalPosition.X, visualShadow.LocalPosition.Y);
        startScale = Transform.LocalScale;
        startPosition = shakeParent?.LocalPosition ?? Vector3.Zero;
        startRotation = shakeParent?.LocalEulerAngles ?? Vector3.Zero;
        if (TechniqueManager.TryGetInstance(out var techniques))
        {
            techniques.OnUpdateProgression += InitializeAppearance;
        }
    }

    protected override void OnDestroyed()
    {
        if (TechniqueManager.IsInstanceValid)
        {
            TechniqueManager.Instance.OnUpdateProgression -= InitializeAppearance;
        }

        if (parentCard is not null && subscribed)
        {
            Unsubscribe(parentCard);
        }
    }

    private void ShowIndicator(Card other)
    {
        if (indicator is not null && parentCard is not null)
        {
            indicator.SceneObject.SetActive(true);
            indicator.UpdateIndicator();
        }
    }

    private void HideIndicator() => indicator?.SceneObject.SetActive(false);
}
