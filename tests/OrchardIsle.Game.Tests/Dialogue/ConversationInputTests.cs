/*
 * Grows one crop until it is ripe in the main scene, starts a conversation, and then sends the
 * hold, click, key and drag that would otherwise harvest, end the cycle or plant. The counts taken
 * beforehand must be unchanged while the conversation has moved on. Once it is over, the same
 * click on the end-cycle button must work again.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Dialogue;

/// <summary>While a conversation runs in the real scene, clicks and keys advance it and reach nothing else.</summary>
public sealed class ConversationInputTests
{
    [Fact]
    public void Clicks_and_keys_that_advance_a_conversation_do_not_harvest_plant_or_end_the_cycle()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        game.DragCardTo(FirstCropCard(), game.FreeTileInView());
        game.Host.RunFor(0.6);
        var crop = Assert.Single(CropManager.Instance.cropList);
        var endCycle = game.Parts.EndCycleButtonScreen()!.Value;
        // Each pass ends a cycle to let the crop grow; the guard stops the loop after 20 if it
        // never ripens, and the assert below then fails.
        for (var guard = 0; crop.currentState != CropState.ReadyToHarvest && guard < 20; guard++)
        {
            game.ClickAt(endCycle);
            game.Host.RunFor(2.0);
        }

        Assert.Equal(CropState.ReadyToHarvest, crop.currentState);
        var runner = game.Parts.Dialogue!;
        var gold = game.UserData.GoldLeaf;
        var cycle = CycleSystem.Instance.currentCycle;
        var cards = CardController.Instance.CardCount;
        Assert.True(runner.StartDialogue("Welcome"));
        game.Host.RunFor(0.5);
        var firstLine = runner.CurrentLine;

        game.HoldOn(crop.Transform.Position);
        game.Host.RunFor(1.0);
        game.ClickAt(endCycle);
        game.Host.RunFor(1.0);
        game.Host.Input.TapKey(Key.Space);
        game.Host.RunFor(1.0);
        game.DragCardTo(FirstCropCard(), game.FreeTileInView());
        game.Host.RunFor(1.0);

        Assert.NotSame(firstLine, runner.CurrentLine);
        // Still running after the last input, so none of the four arrived when the island was free
        // to take it.
        Assert.True(runner.IsDialogueRunning);
        Assert.False(crop.IsDestroyed);
        Assert.Single(CropManager.Instance.cropList);
        Assert.Equal(gold, game.UserData.GoldLeaf);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
        Assert.Equal(cards, CardController.Instance.CardCount);

        for (var guard = 0; runner.IsDialogueRunning && guard < 40; guard++)
        {
            game.Host.Input.TapKey(Key.Enter);
            game.Host.RunFor(0.5);
        }

        Assert.False(runner.IsDialogueRunning);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
        // Shows that the button's position was right all along, so the earlier click was held back
        // and did not simply miss.
        game.ClickAt(endCycle);
        game.Host.RunFor(2.0);
        Assert.Equal(cycle + 1, CycleSystem.Instance.currentCycle);
    }

    private static Card FirstCropCard()
    {
        // A discarded card can still be in the list, so it is passed over.
        var cards = new List<Card>(CardController.Instance.cards);
        foreach (var card in cards)
        {
            if (card is CropCard && !card.hasDiscarded)
            {
                return card;
            }
        }

        throw new Xunit.Sdk.XunitException("The hand holds no crop card.");
    }
}
