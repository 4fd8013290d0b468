using System.Collections.Generic;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Data.Saving;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Radial;
using Xunit;
using Xunit.Abstractions;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>A seeded bot plays many cycles through simulated input; the game must stay whole.</summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Cycles = 200;

    /// <summary>The cycle by which pools have filled and the island has its first crops.</summary>
    private const int SettledCycle = 40;

    [Fact]
    public void Two_hundred_cycles_of_bot_play_leave_no_error_and_no_leak()
    {
        using var log = new LogCapture();
        using var saves = new SaveFolder();
        var slot = saves.Slot();
        using var game = new MainSceneFixture(MainSceneFixture.Shipped with { Guidance = true, Saves = slot }, seed: 7);

        // With both techniques known the bot also evolves and cross-pollinates cards in the hand.
        game.UserData.UnlockTechnique(TechniqueType.Combine);
        game.UserData.UnlockTechnique(TechniqueType.CrossPollinate);
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Begin(game.Parts, game.Host.Input, seed: 7, Cycles);

        var harvested = 0;
        var placed = 0;
        void CountHarvest(HarvestGA harvest) => harvested++;
        void CountPlacement(PlacementGA placement) => placed++;
        ActionSystem.SubscribeReaction<HarvestGA>(CountHarvest, ReactionTiming.Post);
        ActionSystem.SubscribeReaction<PlacementGA>(CountPlacement, ReactionTiming.Post);
        var cameraAtStart = game.Parts.Camera.Transform.Position;
        var registrations = new List<int>();
        var objects = new List<int>();
        var dealtCards = new List<(int Cycle, System.WeakReference<Card> Card)>();
        long heapOnceSettled = 0;
        var lastCycle = CycleSystem.Instance.currentCycle;
        var frames = 0;
        while (!bot.IsFinished && frames++ < Cycles * 3_000)
        {
            game.Host.RunFrame();
            AssertHandWithinLimit(game);
            if (CycleSystem.Instance.currentCycle != lastCycle)
            {
                lastCycle = CycleSystem.Instance.currentCycle;
                AssertEveryCropInOneChain();
                HandRecord.AssertInStep(CardController.Instance, game.UserData);
                registrations.Add(ActionSystem.RegistrationCount + RadialMenuActions.Instance.Count);
                objects.Add(game.Host.Scene.CountObjects());
                Remember(bot.CyclesPlayed, CardController.Instance.cards, dealtCards);
                if (bot.CyclesPlayed == SettledCycle)
                {
                    // A save being written holds its bytes; the heap is weighed without one.
                    slot.Flush();
                    heapOnceSettled = HeapAfterFullCollection();
                }
            }
        }

        var hybrids = log.Lines.FindAll(static line => line.StartsWith("Crossbred Result: ", System.StringComparison.Ordinal)).Count;
        slot.Flush();
        var heapAtEnd = HeapAfterFullCollection();
        var deadCardsKept = CountDestroyedStillReachable(dealtCards, dealtBefore: Cycles - 5);

        ActionSystem.UnsubscribeReaction<HarvestGA>(CountHarvest, ReactionTiming.Post);
        ActionSystem.UnsubscribeReaction<PlacementGA>(CountPlacement, ReactionTiming.Post);
        output.WriteLine($"{bot.CyclesPlayed} cycles in {frames} frames: {bot.Plants} plant drags ({placed} planted), {bot.Harvests} harvest sweeps ({harvested} crops), {bot.DragsBack} drags back, {bot.Combines} combines ({hybrids} hybrids), {bot.EndCyclePresses} end-cycle presses; gold leaf {game.UserData.GoldLeaf}, level {game.UserData.Level}; journal: {bot.JournalVisits} visits, {bot.Studies} studies ({game.UserData.unlockedTechniques.Count} mastered), {bot.OrchardUpgrades} orchard holds (orchard level {game.UserData.CurrentOrchardLevel}), {bot.LogisticsBought} logistics levels, {bot.ObjectiveVisits} looks at the objectives; market: {bot.MarketVisits} visits, {bot.ResearchBought} research presses ({game.UserData.researches.Count} bought); contracts: {bot.ContractsAccepted} accepted, {bot.ContractsCollected} collected; {bot.Decorations} decorations dragged ({bot.DecorationsOverTheSea} over the sea, {game.DecorationCount()} on the island); radial menu: {bot.RadialHolds} holds, {bot.RadialPicks} slices run; guidance: {game.UserData.shownConversations.Count} conversations ({bot.ConversationClicks} clicks), {bot.TutorialsClosed} tutorials and {bot.HintsClosed} hints closed; objects {objects[0]}..{objects[^1]}, registrations {registrations[0]}..{registrations[^1]}; heap {heapOnceSettled:N0} B at cycle {SettledCycle}, {heapAtEnd:N0} B at the end; {deadCardsKept} of {dealtCards.Count} cards dealt before the last five cycles destroyed yet reachable; {game.Parts.Autosave!.SavesWritten} saves written");
        Assert.True(bot.IsFinished, $"The bot played {bot.CyclesPlayed} of {Cycles} cycles in {frames} frames.");
        Assert.Empty(log.Errors);

        // The autosave kept up all along, a save a cycle: the next start's Continue finds the last
        // cycle that came to rest (the last one's flow may still be running) and no notice.
        Assert.InRange(game.Parts.Autosave!.SavesWritten, Cycles, Cycles + 1);
        var current = CycleSystem.Instance.currentCycle;
        var load = saves.Slot().Load();
        Assert.Null(slot.WriteProblem);
        Assert.Null(load.Notice);
        Assert.NotNull(load.Game);
        Assert.InRange(load.Game.cycle, current - 1, current);

        // Every press of the bot lands on a card, a crop or a button, never on bare island, so the
        // camera never pans: a press held from a crop keeps it still through the whole sweep.
        Assert.Equal(cameraAtStart, game.Parts.Camera.Transform.Position);
        Assert.True(placed > 50 && harvested > 20, $"planted {placed}, harvested {harvested}");
        Assert.True(bot.Combines > 20 && hybrids > 5, $"{bot.Combines} combines, {hybrids} hybrids");

        // The bot plays the progression too: it studies, upgrades the orchard and spends its points.
        Assert.True(game.UserData.CurrentOrchardLevel >= 2, $"orchard level {game.UserData.CurrentOrchardLevel}");
        Assert.Contains(Game.Config.TechniqueType.Combine, game.UserData.unlockedTechniques);
        Assert.True(game.UserData.DeliveryVolumeLevel > 0 && bot.LogisticsBought > 0, $"{bot.LogisticsBought} logistics levels bought");
        Assert.True(bot.ContractsAccepted > 5 && bot.ContractsCollected > 2, $"{bot.ContractsAccepted} contracts accepted, {bot.ContractsCollected} collected");
        Assert.True(bot.ObjectiveVisits > 0, "the bot never opened the objectives tab");
        Assert.Equal(harvested, game.UserData.TotalCropHarvested);

        // It arranges the island too, and each item stands for one object at most.
        Assert.True(bot.Decorations > 20 && bot.DecorationsOverTheSea > 0, $"{bot.Decorations} decorations, {bot.DecorationsOverTheSea} over the sea");
        Assert.InRange(game.DecorationCount(), 1, game.UserData.inventory.Count);
        Assert.True(bot.MarketVisits > 0 && game.UserData.researches.Count > 1, $"{bot.MarketVisits} market visits, {game.UserData.researches.Count} research items bought");

        // The bot opens the radial menu by its hold and runs slices from it.
        Assert.True(bot.RadialPicks > 5, $"{bot.RadialHolds} radial holds, {bot.RadialPicks} slices run");

        // The islanders spoke up and the tutorials showed along the way, and the bot dismissed them.
        Assert.True(game.UserData.shownConversations.Count >= 5, $"{game.UserData.shownConversations.Count} conversations");
        Assert.All(game.UserData.tutorialData.Values, Assert.True);
        Assert.True(bot.TutorialsClosed >= 3 && bot.HintsClosed == 1, $"{bot.TutorialsClosed} tutorials, {bot.HintsClosed} hints closed");

        // Registrations never grow: every component that comes and goes takes its own with it.
        Assert.Equal(registrations[10], registrations[^1]);

        // Objects are bounded by the island: no more in the last cycles than the most seen early on,
        // once pools have filled, plus a hand's worth of cards in flight.
        var earlyMax = Max(objects, 0, objects.Count / 2);
        var lateMax = Max(objects, objects.Count / 2, objects.Count);
        Assert.True(lateMax <= earlyMax + 200, $"objects grew from {earlyMax} to {lateMax}");

        // Nothing holds on to what was destroyed: a card played or discarded is collected (those of
        // the last cycles may still be in a finished tween or action), and the managed heap after a
        // full collection stays where it was once the game had settled.
        Assert.Equal(0, deadCardsKept);
        Assert.True(heapAtEnd <= heapOnceSettled * 1.1, $"the heap grew from {heapOnceSettled:N0} B at cycle {SettledCycle} to {heapAtEnd:N0} B");
    }

    [Fact]
    public void A_seeded_game_played_twice_by_the_same_bot_ends_the_same()
    {
        Assert.Equal(PlaySeeded(11), PlaySeeded(11));
    }

    /// <summary>Ten cycles of bot play, summed up by what a player would see at the end.</summary>
    private static string PlaySeeded(int seed)
    {
        using var game = new MainSceneFixture(seed, guidance: true);
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Begin(game.Parts, game.Host.Input, seed, 10);
        game.Host.RunUntil(() => bot.IsFinished, 30_000);
        var summary = new System.Text.StringBuilder();
        summary.Append(game.UserData.GoldLeaf).Append(' ').Append(game.UserData.Xp).Append(' ').Append(CycleSystem.Instance.currentCycle);
        foreach (var crop in CropManager.Instance.cropList)
        {
            summary.Append(' ').Append(crop.cardType).Append('@').Append(crop.rootTile!.coord);
        }

        foreach (var card in CardController.Instance.cards)
        {
            summary.Append(' ').Append(card.cardID);
        }

        return summary.ToString();
    }

    private static void AssertHandWithinLimit(MainSceneFixture game)
    {
        var hand = CardController.Instance.CardCount;
        Assert.True(hand <= game.UserData.MaxHandSize, $"{hand} cards in a hand of {game.UserData.MaxHandSize}");
    }

    private static void AssertEveryCropInOneChain()
    {
        var manager = CropManager.Instance;
        foreach (var crop in manager.cropList)
        {
            var holding = 0;
            foreach (var chain in manager.chains)
            {
                if (chain.IsPartOfChain(crop))
                {
                    holding++;
                }
            }

            Assert.Equal(1, holding);
            Assert.NotNull(crop.cropChain);
            Assert.True(crop.cropChain!.IsPartOfChain(crop));
        }
    }

    private static void Remember(int cycle, List<Card> hand, List<(int Cycle, System.WeakReference<Card> Card)> dealt)
    {
        foreach (var card in hand)
        {
            dealt.Add((cycle, new System.WeakReference<Card>(card)));
        }
    }

    /// <summary>After a full collection, the cards in the hand before cycle <paramref name="dealtBefore"/>
    /// that were destroyed and are still held by something.</summary>
    private static int CountDestroyedStillReachable(List<(int Cycle, System.WeakReference<Card> Card)> dealt, int dealtBefore)
    {
        HeapAfterFullCollection();
        var kept = 0;
        foreach (var (cycle, reference) in dealt)
        {
            if (cycle < dealtBefore && reference.TryGetTarget(out var card) && card.IsDestroyed)
            {
                kept++;
            }
        }

        return kept;
    }

    private static long HeapAfterFullCollection()
    {
        System.GC.Collect(System.GC.MaxGeneration, System.GCCollectionMode.Forced, blocking: true, compacting: true);
        System.GC.WaitForPendingFinalizers();
        return System.GC.GetTotalMemory(forceFullCollection: true);
    }

    private static int Max(List<int> values, int from, int to)
    {
        var max = 0;
        for (var i = from; i < to; i++)
        {
            max = System.Math.Max(max, values[i]);
        }

        return max;
    }
}
