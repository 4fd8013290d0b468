using System.Collections.Generic;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;
using Xunit;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>The player's hand record and the hand on screen must tell the same story: every card
/// sits in the slot that answers for it under the card's own id, and the record holds exactly
/// those ids.</summary>
internal static class HandRecord
{
    public static void AssertInStep(CardController hand, UserData userData)
    {
        var shown = new List<CardID>();
        foreach (var card in hand.cards)
        {
            Assert.NotNull(card.slot);
            Assert.Same(card, card.slot!.card);
            Assert.Same(card.slot.Transform, card.Transform.Parent);
            Assert.Equal(card.cardID, card.slot.cardId);
            shown.Add(card.cardID);
        }

        var recorded = new List<CardID>(userData.CurrentHand);
        shown.Sort();
        recorded.Sort();
        Assert.Equal(recorded, shown);
    }
}
