using System;
using System.Collections.Generic;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>The core scene with the shipped content, the card and effect systems, and a record of
/// every id that joins the player's hand with the game time it arrived at.</summary>
internal sealed class CardScene : IDisposable
{
    public static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    public CardScene()
    {
        Game = new GameTestScene(Shipped);
        var systems = Game.Scene.CreateObject("Card systems");
        CardSystem = systems.AddComponent<CardSystem>();
        EffectSystem = systems.AddComponent<EffectSystem>();
        UserData.OnCardAddedToHand += id => Arrivals.Add((id, Game.Scene.Time.Time));
        Game.Host.RunFrame();
    }

    public GameTestScene Game { get; }

    public CardSystem CardSystem { get; }

    public EffectSystem EffectSystem { get; }

    public UserData UserData => Game.GameManager.userData;

    public CardController Hand => Game.CardController;

    public ConfigManager Config => ConfigManager.Instance;

    /// <summary>Every id added to the hand since the scene was built, with its game time in seconds.</summary>
    public List<(CardID Id, double At)> Arrivals { get; } = [];

    /// <summary>Stands a card in the hand as a dealt card would arrive (the hand builds no cards
    /// of its own yet); not counted in <see cref="Arrivals"/>.</summary>
    public Card StandCard(CardID id = CardID.Lemon)
    {
        var card = StandCardObject(id);
        UserData.AddCardToHand(id);
        Arrivals.RemoveAt(Arrivals.Count - 1);
        return card;
    }

    /// <summary>Puts a card object into the hand without touching the player's data.</summary>
    public Card StandCardObject(CardID id)
    {
        var card = Game.Scene.CreateObject("Card", Hand.Transform).AddComponent<Card>();
        card.cardID = id;
        Hand.cards.Add(card);
        return card;
    }

    /// <summary>Performs <paramref name="action"/> and runs frames until the pipeline is idle;
    /// returns the game time the flow took, in seconds.</summary>
    public double PerformToEnd(GameAction action)
    {
        var startedAt = Game.Scene.Time.Time;
        Game.ActionSystem.Perform(action);
        Assert.True(Game.Host.RunUntil(() => !Game.ActionSystem.IsPerforming), "The flow did not finish.");
        return Game.Scene.Time.Time - startedAt;
    }

    public void Dispose() => Game.Dispose();
}
