using System;
using System.Collections;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// Carries out the card actions: playing a card, drawing, retaining, duplicating and fertilizing
/// cards, and the placement step. The hand itself belongs to <see cref="CardController"/>.
/// </summary>
public sealed class CardSystem : Component
{
    private const float DealIntervalSeconds = 0.1f;
    private const float PlayedCardRelayoutSeconds = 0.25f;
    private static readonly WaitForSecondsRealtime DuplicateInterval = new(0.1f);

    /// <summary>The draw in progress; null until the first draw.</summary>
    private Sequence? drawCardSequence;

    /// <summary>The kind of card the running draw deals; only one draw sequence runs at a time.</summary>
    private CardType drawCardType;

    /// <summary>The draw callback, made once so a draw allocates no delegate per card.</summary>
    private readonly Action drawOneCard;

    public CardSystem() => drawOneCard = DrawOneCard;

    /// <summary>Queues the played card's effects on its targets and deletes it from the hand.</summary>
    public IEnumerator PlayCardPerformer(PlayCardGA playCard)
    {
        var actionSystem = ActionSystem.Instance;
        var effects = ConfigManager.Instance.cardEffectConfig.GetConfig(playCard.Card.cardID);
        for (var i = 0; i < effects.Count; i++)
        {
            actionSystem.AddReaction(new PerformEffectGA(effects[i], playCard.Targets));
        }

        CardController.Instance.DeleteCard(playCard.Card, PlayedCardRelayoutSeconds);
        yield return null;
    }

    /// <summary>Deals up to the action's amount into the free places of the hand, one card every
    /// 0.1 s from the start, and ends 0.1 s after the last card.</summary>
    public IEnumerator DrawCardsPerformer(DrawCardsGA drawCards)
    {
        // Completing skips the earlier draw's remaining cards.
        drawCardSequence?.Complete();
        var sequence = Scene.Tweens.Sequence();
        drawCardSequence = sequence;
        drawCardType = drawCards.CardType;

        var controller = CardController.Instance;
        var userData = GameManager.Instance.userData;
        controller.cropPool = userData.CropDrawPool;

        var count = Math.Min(drawCards.amount, userData.MaxHandSize - controller.CardCount);
        for (var i = 0; i < count; i++)
        {
            sequence.AppendCallback(drawOneCard).AppendInterval(DealIntervalSeconds);
        }

        yield return sequence.WaitForCompletion();
    }

    /// <summary>Marks every target to survive the next discard.</summary>
    public IEnumerator RetainCardPerformer(RetainCardGA retainCard)
    {
        foreach (var card in retainCard.Target)
        {
            card.IsRetain = true;
        }

        yield return null;
    }

    /// <summary>Adds <see cref="DuplicateCardGA.DuplicateAmount"/> new cards of each target's id to
    /// the hand, one every 0.1 s of real time, whatever the hand's size.</summary>
    public IEnumerator DuplicateCardPerformer(DuplicateCardGA duplicateCard)
    {
        var userData = GameManager.Instance.userData;

        // The targets may be the hand's own list, which grows as the copies arrive; only the
        // cards there at the start are copied.
        var targets = duplicateCard.Targets;
        var count = targets.Count;
        for (var t = 0; t < count; t++)
        {
            var id = targets[t].cardID;
            for (var i = 0; i < duplicateCard.DuplicateAmount; i++)
            {
                userData.AddCardToHand(id);
                yield return DuplicateInterval;
            }
        }
    }

    /// <summary>Raises every target's bonus yield by the action's amount.</summary>
    public IEnumerator FertilizePerformer(FertilizeGA fertilize)
    {
        foreach (var card in fertilize.Targets)
        {
            card.bonusYield += fertilize.BonusYied;
        }

        yield return null;
    }

    /// <summary>The placement step itself changes nothing; its subscribers do the work.</summary>
    public IEnumerator PlacementPerformer(PlacementGA placement)
    {
        yield return null;
    }

    protected override void OnCreated()
    {
        ActionSystem.DetachPerformer<PlayCardGA>();
        ActionSystem.AttachPerformer<PlayCardGA>(PlayCardPerformer);
        ActionSystem.DetachPerformer<DrawCardsGA>();
        ActionSystem.AttachPerformer<DrawCardsGA>(DrawCardsPerformer);
        ActionSystem.DetachPerformer<RetainCardGA>();
        ActionSystem.AttachPerformer<RetainCardGA>(RetainCardPerformer);
        ActionSystem.DetachPerformer<DuplicateCardGA>();
        ActionSystem.AttachPerformer<DuplicateCardGA>(DuplicateCardPerformer);
        ActionSystem.DetachPerformer<FertilizeGA>();
        ActionSystem.AttachPerformer<FertilizeGA>(FertilizePerformer);
        ActionSystem.DetachPerformer<PlacementGA>();
        ActionSystem.AttachPerformer<PlacementGA>(PlacementPerformer);
    }

    protected override void OnDestroyed()
    {
        // A draw left running would go on dealing for a system that is gone.
        drawCardSequence?.Kill();
        ActionSystem.DetachPerformer<PlayCardGA>();
        ActionSystem.DetachPerformer<DrawCardsGA>();
        ActionSystem.DetachPerformer<RetainCardGA>();
        ActionSystem.DetachPerformer<DuplicateCardGA>();
        ActionSystem.DetachPerformer<FertilizeGA>();
        ActionSystem.DetachPerformer<PlacementGA>();
    }

    private void DrawOneCard()
    {
        var controller = CardController.Instance;
        switch (drawCardType)
        {
            case CardType.Skill:
            case CardType.Combo:
                controller.DrawRandomSkill();
                break;
            case CardType.Crop:
                controller.DrawRandomCrop();
                break;
            case CardType.All:
                controller.DrawRandomCard();
                break;
        }
    }
}
