/*
 * Plays the main scene with guidance on and checks which conversation each trigger starts.
 * GuidancePlayer starts the game and clicks the welcome away so that the runner is free; the test
 * then causes a trigger, lets some frames run and reads the title of the current conversation.
 * Requests that cannot start yet wait in Conversations. The tests of faulty tables need no scene
 * and only load content from a folder.
 */
using System.Numerics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Config;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Dialogue;

/// <summary>The islanders speak up at the moments the trigger table names, once each, and only when
/// the player is not in the middle of something.</summary>
public sealed class ConversationTriggerTests
{
    [Fact]
    public void A_new_game_plays_the_welcome_and_the_clicks_that_advance_it_touch_nothing_on_the_island()
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        var runner = game.Parts.Dialogue!;
        Assert.False(runner.IsDialogueRunning);

        player.Start();
        Assert.True(runner.IsDialogueRunning);
        Assert.Equal("Welcome", runner.CurrentConversation!.Title);
        // Taken once the welcome is up, so any later difference comes from the clicks below.
        var cards = CardController.Instance.CardCount;
        var camera = game.Parts.Camera.Transform.Position;
        var stamina = StaminaManager.Instance.CurrentStamina;

        // Clicks on the island's free tiles, on its rocks, and on the end-cycle button.
        var clicks = 0;
        // The cap of 60 ends the loop if the conversation never closes, and the next assert then
        // fails.
        for (; runner.IsDialogueRunning && clicks < 60; clicks++)
        {
            // The targets take turns: click 0 goes to a free tile, 1 to the end-cycle button, 2 to
            // the sky point, and 3 to a tile again.
            var at = (clicks % 3) switch
            {
                0 => game.ScreenOf(game.FreeTileInView().Transform.Position),
                1 => game.Parts.EndCycleButtonScreen()!.Value,
                _ => player.Sky,
            };
            game.ClickAt(at);
            game.Host.RunFor(0.3);
        }

        Assert.False(runner.IsDialogueRunning);
        // Between 4 and 16 clicks: fewer would mean lines were skipped, more that clicks were
        // being lost.
        Assert.InRange(clicks, 4, 8 * 2);
        // Every third click landed on the end-cycle button, yet the first cycle is still running.
        Assert.Equal(1, CycleSystem.Instance.currentCycle);
        Assert.Equal(cards, CardController.Instance.CardCount);
        Assert.Empty(CropManager.Instance.cropList);
        Assert.Equal(stamina, StaminaManager.Instance.CurrentStamina);
        Assert.Equal(camera, game.Parts.Camera.Transform.Position);
        Assert.True(game.UserData.HasShownConversation("Welcome"));
    }

    [Theory]
    [InlineData(ConversationTrigger.MarketVisited, "FirstMarket")]
    [InlineData(ConversationTrigger.ContractCompleted, "FirstContract")]
    public void The_market_and_a_fulfilled_contract_each_start_their_conversation_once_per_run(ConversationTrigger trigger, string title)
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        var runner = game.Parts.Dialogue!;
        player.Start();
        player.ClickThroughConversation();

        Tell(game, trigger);
        game.Host.RunFrames(2);
        Assert.Equal(title, runner.CurrentConversation?.Title);
        player.ClickThroughConversation();

        Tell(game, trigger);
        game.Host.RunFrames(2);
        Assert.False(runner.IsDialogueRunning);
        // Nothing may be waiting either, or the repeat would merely start later.
        Assert.Equal(0, game.Parts.Conversations!.WaitingCount);
    }

    [Fact]
    public void A_conversation_asked_for_while_a_card_is_held_starts_once_it_is_let_go()
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        var runner = game.Parts.Dialogue!;
        player.Start();
        player.ClickThroughConversation();
        var card = CardController.Instance.cards[0];
        game.Host.Input.MovePointer(card.ScreenPosition);
        // The move, the press and the drag each get frames of their own, so the scene sees them
        // one after another as it would from a real pointer.
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        game.Host.Input.MovePointer(card.ScreenPosition + new Vector2(0f, -80f));
        game.Host.RunFrames(5);
        // Without this check the test could pass with no card in hand, and the silence below would
        // prove nothing.
        Assert.True(CardController.Instance.IsHoldingCard);

        game.Parts.Conversations!.OnMarketVisited();
        // A full second is far longer than the two frames a free runner needs to start, so the
        // request is being held back.
        game.Host.RunFor(1.0);
        Assert.False(runner.IsDialogueRunning);

        game.Host.Input.MovePointer(card.ScreenPosition);
        game.Host.RunFrames(5);
        // Nothing asks for the conversation again after this, so the one that starts is the
        // request made during the hold.
        game.Host.Input.Release();
        game.Host.RunFor(1.0);
        Assert.Equal("FirstMarket", runner.CurrentConversation?.Title);
    }

    [Fact]
    public void Each_orchard_level_starts_its_own_conversation()
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        var runner = game.Parts.Dialogue!;
        player.Start();
        player.ClickThroughConversation();

        // Reaching level 1 must start OrchardLevel1 and level 2 OrchardLevel2. Each is clicked
        // away before the next upgrade so that the runner is free.
        for (var level = 1; level <= 2; level++)
        {
            game.UserData.UpgradeOrchard();
            game.Host.RunFor(0.5);
            Assert.Equal($"OrchardLevel{level}", runner.CurrentConversation?.Title);
            player.ClickThroughConversation();
        }
    }

    /// <summary>
    /// Rows are counted from 0. The error names a row by its trigger when the conversation is
    /// unknown, and by its conversation when the trigger is. The valid first row of the second case
    /// shows that the index points at the faulty one.
    /// </summary>
    [Theory]
    [InlineData("[{ \"trigger\": \"FirstStart\", \"conversation\": \"Hello\" }]",
        "dialogue/triggers.json, row 0 (FirstStart), field \"conversation\": no conversation titled \"Hello\" in the dialogue files.")]
    [InlineData("[{ \"trigger\": \"FirstStart\", \"conversation\": \"Welcome\" }, { \"trigger\": \"Sunrise\", \"conversation\": \"FirstHarvest\" }]",
        "dialogue/triggers.json, row 1 (FirstHarvest), field \"trigger\": unknown ConversationTrigger \"Sunrise\"")]
    public void A_trigger_row_that_names_an_unknown_conversation_or_trigger_stops_the_content_load(string table, string message)
    {
        using var folder = new ContentFolder();
        // Only the trigger table is replaced, so the error has to come from its rows.
        folder.Write(ConversationTriggerTable.FileName, table);

        var error = Assert.Throws<ContentException>(() => MainSceneContent.Load(folder.Path));
        // Only the start is compared, since the message may go on after the expected text.
        Assert.StartsWith(message, error.Message, System.StringComparison.Ordinal);
    }

    // Through the features themselves: the market opening, and the contracts telling that one is met.
    private static void Tell(MainSceneFixture game, ConversationTrigger trigger)
    {
        if (trigger == ConversationTrigger.MarketVisited)
        {
            var market = game.Parts.Market!.View;
            // An earlier call leaves the market open, so it is closed first to make each call a
            // real opening.
            market.Close();
            market.Open(false);
        }
        else
        {
            var contracts = ContractManager.Instance;
            // A newly generated contract is announced as met without its terms being fulfilled,
            // since only the announcement matters here.
            contracts.RaiseContractMet(contracts.GenerateContract());
        }
    }
}
