/*
 * Follows one game from the start button to a bigger hand, with JournalPlayer doing the farming,
 * clicking and holding. Each stage feeds the next: level 2 comes before studying Combine, Combine
 * before evolving a pair, and the orchard upgrade before the supply level. The private helpers
 * search the journal's entries and the hand, and throw when what the test needs is missing.
 */
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The progression loop played through the pointer only: a level, a technique studied in
/// the journal and used, an orchard upgrade bought by holding its button, and a supply level that
/// deals a bigger hand.</summary>
public sealed class JournalPlayThroughTests
{
    [Fact]
    public void Studying_combine_evolving_a_card_upgrading_the_orchard_and_buying_supply()
    {
        using var game = new MainSceneFixture(seed: 3);
        var player = new JournalPlayer(game);
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);

        // Caps the farming at 20 cycles, so a game that never reaches level 2 fails the assertion
        // below instead of looping for ever.
        var guard = 0;
        while (game.UserData.Level < 2 && guard++ < 20)
        {
            player.FarmOneCycle();
        }

        Assert.Equal(2, game.UserData.Level);
        Assert.True(game.Parts.JournalButton!.IsDotShown);

        // Study Combine from its card in the journal; the other cards' buttons go meanwhile.
        player.OpenJournal();
        Assert.True(game.Parts.Journal!.View.IsOpen);
        // Opening the journal is what clears the dot that the new level put on its button.
        Assert.False(game.Parts.JournalButton.IsDotShown);
        var combine = Entry(player, TechniqueType.Combine);
        Assert.True(combine.learnButton!.SceneObject.ActiveInHierarchy);
        player.Click(combine.learnButton);
        Assert.True(combine.IsLearning);
        Assert.True(combine.progressRoot!.ActiveInHierarchy);
        player.CloseJournal();
        Assert.False(game.Parts.Journal.View.IsOpen);

        // The unlock price is counted in cycles: a price of 3 would take three ended cycles before
        // the technique is mastered.
        var study = ConfigManager.Instance.techniqueConfig.GetConfig(TechniqueType.Combine).unlockPrice;
        for (var i = 0; i < study; i++)
        {
            player.EndCycle();
        }

        Assert.Contains(TechniqueType.Combine, game.UserData.unlockedTechniques);
        // Gives the notice time to appear before its text is read.
        game.Host.RunFor(2.0);
        Assert.Equal(TechniqueManager.MasteredNotice, JournalPlayer.NotificationText);

        // The card turns over when the journal is next opened.
        player.OpenJournal();
        game.Host.RunFor(1.0);
        // A horizontal scale of 1 means the turn has finished, so the card is at full width with
        // its checkmark showing.
        Assert.Equal(1f, combine.cardRoot!.LocalScale.X);
        Assert.True(combine.checkmark!.ActiveInHierarchy);
        player.CloseJournal();

        EvolveAPair(game, player);

        // The orchard upgrade: with the price in hand, hold the panel's button.
        player.Console("leaf 120");
        // At least 120 rather than exactly, as the gold held before the command is not known here.
        Assert.True(game.UserData.GoldLeaf >= 120f);
        player.OpenJournal();
        player.OpenTab(1);
        player.Click(game.Parts.Journal.Logistics.upgradeButton!);
        game.Host.RunFor(0.5);
        var panel = game.Parts.Journal.UpgradePanel;
        Assert.True(panel.IsShown);
        Assert.True(panel.expandButton!.interactable);
        // Read before the upgrade because earlier play may have left points. The reward is checked
        // as a gain on this number.
        var points = game.UserData.LogisticsPoint;
        player.Hold(panel.expandButton, 1.0);
        Assert.Equal(1, game.UserData.CurrentOrchardLevel);
        Assert.Equal(points + ConfigManager.Instance.orchardConfig.GetConfig(1).rewardPoint, game.UserData.LogisticsPoint);
        Assert.Equal(0.3f, game.UserData.UncommonChance);

        // A supply level, bought with its + button, deals one card more at the next cycle start.
        var supply = game.Parts.Journal.Tracks[0];
        Assert.Equal(LogisticsType.Supply, supply.type);
        player.Click(supply.increaseButton!);
        Assert.Equal(1, game.UserData.DeliveryVolumeLevel);
        player.CloseJournal();
        // Buying the level changes no hand already dealt, so a cycle has to end before the cards
        // are counted.
        player.EndCycle();
        Assert.Equal(6, game.UserData.DeliveryVolume);
        Assert.Equal(6, CropCardsInHand());
    }

    /// <summary>
    /// Looks an entry up by technique, so the test does not depend on the order of the journal's
    /// cards.
    /// </summary>
    private static TechniqueUI Entry(JournalPlayer player, TechniqueType technique)
    {
        foreach (var entry in player.Journal.Techniques.entries)
        {
            if (entry.id == technique)
            {
                return entry;
            }
        }

        throw new Xunit.Sdk.XunitException($"No entry for {technique}.");
    }

    /// <summary>Ends cycles until the hand holds two crop cards of one kind and generation, then
    /// drops one on the other and sees the target a generation up.</summary>
    private static void EvolveAPair(MainSceneFixture game, JournalPlayer player)
    {
        // Each try without a pair ends a cycle to get another hand. After ten the method throws.
        for (var tries = 0; tries < 10; tries++)
        {
            if (FindPair(out var dragged, out var target))
            {
                // Read before the drop, because the target card itself survives and goes up a
                // generation while the dragged one is destroyed.
                var generation = target.cardVisual!.generation;
                game.Host.Input.MovePointer(dragged.ScreenPosition);
                game.Host.RunFrame();
                game.Host.Input.Press();
                game.Host.RunFrame();
                var from = dragged.ScreenPosition;
                // Ten steps with a frame each, so the game sees a drag and not a jump: i = 1 is a
                // tenth of the way and i = 10 is on the target. The target's position is read anew
                // at each step in case the card shifts.
                for (var i = 1; i <= 10; i++)
                {
                    game.Host.Input.MovePointer(System.Numerics.Vector2.Lerp(from, target.ScreenPosition, i / 10f));
                    game.Host.RunFrame();
                }

                // Aims once more at where the target is now and waits three frames, so that the
                // release lands on it.
                game.Host.Input.MovePointer(target.ScreenPosition);
                game.Host.RunFrames(3);
                game.Host.Input.Release();
                game.Host.RunFor(1.0);
                Assert.True(dragged.IsDestroyed);
                Assert.Equal(generation + 1, target.cardVisual.generation);
                return;
            }

            player.EndCycle();
        }

        throw new Xunit.Sdk.XunitException("No two crop cards of one kind and generation were dealt.");
    }

    /// <summary>
    /// Finds the first two undiscarded crop cards with the same card ID and generation. On false
    /// both out values are null, so callers must check the result before using them.
    /// </summary>
    private static bool FindPair(out Card dragged, out Card target)
    {
        var cards = CardController.Instance.cards;
        for (var i = 0; i < cards.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a card with itself. With three
            // cards the pairs are 0-1, 0-2 and 1-2.
            for (var j = i + 1; j < cards.Count; j++)
            {
                if (cards[i] is CropCard a && cards[j] is CropCard b && a.cardID == b.cardID
                    && a.cardVisual!.generation == b.cardVisual!.generation && !a.hasDiscarded && !b.hasDiscarded)
                {
                    dragged = a;
                    target = b;
                    return true;
                }
            }
        }

        dragged = null!;
        target = null!;
        return false;
    }

    /// <summary>
    /// Discarded cards can still be in the controller's list, so they are left out of the count.
    /// </summary>
    private static int CropCardsInHand()
    {
        var count = 0;
        foreach (var card in CardController.Instance.cards)
        {
            if (card is CropCard && !card.hasDiscarded)
            {
                count++;
            }
        }

        return count;
    }
}
