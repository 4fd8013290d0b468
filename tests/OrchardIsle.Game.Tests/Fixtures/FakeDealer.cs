using System.Collections;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>
/// Stands in for the real card dealer in cycle tests: deals lemons into the free places of the
/// hand, one every 0.1 s, and counts what it dealt.
/// </summary>
internal sealed class FakeDealer
{
    private static readonly WaitForSeconds DealInterval = new(0.1f);
    private readonly GameTestScene game;

    public FakeDealer(GameTestScene game)
    {
        this.game = game;
        ActionSystem.AttachPerformer<DrawCardsGA>(Deal);
    }

    public int Dealt { get; private set; }

    public int DrawActions { get; private set; }

    /// <summary>Puts a card straight into the hand, as a dealt card would arrive.</summary>
    public Card AddCard(bool retained = false)
    {
        var card = game.Scene.CreateObject("Card", game.CardController.Transform).AddComponent<Card>();
        card.cardID = CardID.Lemon;
        card.IsRetain = retained;
        game.CardController.cards.Add(card);
        game.GameManager.userData.AddCardToHand(CardID.Lemon);
        return card;
    }

    private IEnumerator Deal(DrawCardsGA draw)
    {
        DrawActions++;
        var free = game.GameManager.userData.MaxHandSize - game.CardController.cards.Count;
        for (var i = 0; i < draw.amount && i < free; i++)
        {
            AddCard();
            Dealt++;
            yield return DealInterval;
        }
    }
}
