using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// A skill card: released over the hand it goes back to its slot; released anywhere else it flies
/// to the hand's trigger point, flashes, swells and shrinks away, and is played (0.6 s in all).
/// </summary>
public class SkillCard : Card
{
    private const float FlySeconds = 0.2f;
    private const float SwellSeconds = 0.2f;
    private const float HoldSeconds = 0.05f;
    private const float ShrinkSeconds = 0.15f;
    private const float SwellFactor = 1.2f;
    private const float ShrinkFactor = 0.1f;

    /// <summary>The running use animation, or null.</summary>
    public Sequence? triggerSequence;

    private readonly Action flash;
    private readonly Action play;

    public SkillCard()
    {
        flash = Flash;
        play = PlayCard;
    }

    /// <summary>The use animation: fly to the trigger point upright, flash, swell, shrink, then play.</summary>
    public void PlayTriggerSequence()
    {
        var visual = cardVisual?.Transform;
        visual?.KillTweens();
        var scale = visual?.LocalScale ?? Vector3.One;

        // The hand's glide back to the slot would pull against the flight.
        Transform.KillTweens();
        triggerSequence?.Complete();
        var sequence = Scene.Tweens.Sequence();
        triggerSequence = sequence;
        var target = CardController.TryGetInstance(out var hand) && hand.triggerPos is not null
            ? hand.triggerPos.Position
            : Transform.Position;
        sequence.Append(Transform.TweenPosition(target, FlySeconds).SetEase(Ease.OutBack))
            .Join(Transform.TweenEulerAngles(Vector3.Zero, FlySeconds))
            .AppendCallback(flash);
        if (visual is not null)
        {
            sequence.Append(visual.TweenLocalScale(scale * SwellFactor, SwellSeconds))
                .AppendInterval(HoldSeconds)
                .Append(visual.TweenLocalScale(scale * ShrinkFactor, ShrinkSeconds));
        }
        else
        {
            sequence.AppendInterval(SwellSeconds + HoldSeconds + ShrinkSeconds);
        }

        sequence.AppendCallback(play);
    }

    protected override void HandleOnEndDrag(PointerEventData eventData)
    {
        base.HandleOnEndDrag(eventData);
        if (Utility.IsPointerOverHandArea(eventData))
        {
            return;
        }

        if (imageComponent is not null)
        {
            imageComponent.RaycastTarget = false;
        }

        cardVisual?.SetOverrideSorting();
        PlayTriggerSequence();
    }

    /// <summary>A card removed mid-flight leaves no animation behind.</summary>
    protected override void OnDestroyed()
    {
        triggerSequence?.Kill();
        base.OnDestroyed();
    }

    private void Flash() => CardActionRules.Flash(this, SoundNames.Evolve);
}
