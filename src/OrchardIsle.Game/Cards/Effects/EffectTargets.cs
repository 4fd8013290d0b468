using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Cards.Effects;

/// <summary>
/// Whom an effect acts on. A card played onto other cards acts on them; a skill card played onto
/// nothing acts on the hand it leaves behind (the played card has left it by the time its effects run).
/// </summary>
internal static class EffectTargets
{
    /// <summary><paramref name="targets"/> when it holds a card, else a new list of the hand's
    /// cards that are not being discarded, in hand order; with <paramref name="cropsOnly"/> only
    /// the crop cards among them.</summary>
    public static List<Card> OrHand(List<Card>? targets, bool cropsOnly)
    {
        if (targets is { Count: > 0 })
        {
            return targets;
        }

        var hand = new List<Card>();
        if (!CardController.TryGetInstance(out var controller))
        {
            return hand;
        }

        var cardConfig = ConfigManager.Instance.cardConfig;
        foreach (var card in controller.cards)
        {
            if (card.hasDiscarded || card.IsDestroyed)
            {
                continue;
            }

            if (!cropsOnly || cardConfig.GetConfig(card.cardID)?.cardType == CardType.Crop)
            {
                hand.Add(card);
            }
        }

        return hand;
    }
}
