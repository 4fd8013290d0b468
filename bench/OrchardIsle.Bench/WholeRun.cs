/*
 * Plays whole games without a window, as a check that a run can be finished and as a source of
 * balance figures. Run reads the options, installs a silent audio engine and loads the content
 * once, then hands it to Play for each seed in turn. Play builds a new host and scene, lets the
 * bot drive them frame by frame and reports whether the closing screen was reached. The exit code
 * is 0 when all seeds got there, 1 when one did not and 2 for bad arguments.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// <c>whole-run [--seeds S,S,...] [--trace]</c>: the seeded bot plays a new game on the headless
/// host from the start screen until the closing screen opens, once per seed (2, 7 and 11 unless
/// given), and prints the cycle it got there and the gold leaf earned. With <c>--trace</c> it prints
/// a line at every cycle's end: what the player holds and what the cycle left unused.
/// </summary>
internal static class WholeRun
{
    public const string Command = "whole-run";

    /// <summary>
    /// Multiplied by the bot's cycle limit, this caps the frames of one game, so a bot that gets
    /// stuck cannot keep the loop running forever.
    /// </summary>
    private const int FramesPerCycleAtMost = 6_000;

    public static int Run(string[] args)
    {
        var seeds = new List<int> { 2, 7, 11 };
        var trace = false;
        // Starts at 1 because args[0] is the command's own name.
        for (var i = 1; i < args.Length; i++)
        {
            if (args[i] == "--trace")
            {
                trace = true;
            }
            else if (args[i] == "--seeds" && i + 1 < args.Length && TryParseSeeds(args[++i], out var given))
            {
                seeds = given;
            }
            else
            {
                Console.Error.WriteLine("Usage: whole-run [--seeds S,S,...] [--trace]");
                return 2;
            }
        }

        var previousAudio = AudioEngine.Current;
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        var content = MainSceneContent.Load(ContentFolders.Content());
        var failed = false;
        try
        {
            foreach (var seed in seeds)
            {
                // The |= operator evaluates its right side even when failed is already true, so a
                // failed seed does not stop the later ones from being played.
                failed |= !Play(content, seed, trace);
            }
        }
        finally
        {
            AudioEngine.Current = previousAudio;
        }

        return failed ? 1 : 0;
    }

    private static bool Play(MainSceneContent content, int seed, bool trace)
    {
        using var host = new HeadlessHost(seed);
        // The shuffle and the contract deals are seeded through static calls, outside the host, so
        // each game sets them again, before the scene is built. Otherwise a game's result could
        // depend on the seeds played before it.
        CustomExtensions.SeedShuffle(seed);
        ContractManager.SeedDeals(seed);
        host.Scene.Screen.Resize(1280, 720);
        var parts = MainScene.Build(host.Scene, content);
        AudioRig.Create(host.Scene, [], [], Task.FromResult(new MusicCollection([], [])));
        // The scene gets one frame of its own before the bot joins and the game's managers are
        // read below.
        host.RunFrame();
        var bot = host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.BeginWholeRun(parts, host.Input, seed);
        var userData = GameManager.Instance.userData;
        // Reads the live managers at each cycle's end and changes nothing, so tracing does not
        // alter how a seed plays out. Cycle 0 is skipped.
        void Trace(EndCycleGA end)
        {
            if (!trace || end.cycle == 0)
            {
                return;
            }

            var crops = 0;
            foreach (var card in CardController.Instance.cards)
            {
                // A card without a configuration gives null here, which is not equal to Crop, so
                // it is left out of the count.
                if (ConfigManager.Instance.cardConfig.GetConfig(card.cardID)?.cardType == CardType.Crop)
                {
                    crops++;
                }
            }

            var ready = 0;
            foreach (var crop in CropManager.Instance.cropList)
            {
                // Crops already queued for harvest are not counted, as the cycle did not leave
                // them unused.
                if (crop.currentState == CropState.ReadyToHarvest && !crop.hasAddedToHarvestQueue)
                {
                    ready++;
                }
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  cycle {CycleSystem.Instance.currentCycle,3}: gold {userData.GoldLeaf,7:F0} (earned {userData.GoldLeafAccumulated,7:F0}), xp {userData.Xp,5}, level {userData.Level}, orchard {userData.CurrentOrchardLevel}, points {userData.LogisticsPoint}, supply {userData.DeliveryVolumeLevel}, stamina {userData.EnergyLevel} ({StaminaManager.Instance.CurrentStamina}/{StaminaManager.Instance.MaxStamina} left), research {userData.researches.Count}, techniques {userData.unlockedTechniques.Count}; left: {crops} crop cards, {ready} ready crops, {CropManager.Instance.cropList.Count} crops on the island"));
        }

        ActionSystem.SubscribeReaction<EndCycleGA>(Trace, ReactionTiming.Pre);
        long frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The cast makes the product a long, out of reach of int overflow. When the bot finishes,
        // the left test ends the loop before frames++ runs, so the count equals the frames played
        // in it.
        while (!bot.IsFinished && frames++ < (long)AutoplayBot.WholeRunCyclesAtMost * FramesPerCycleAtMost)
        {
            host.RunFrame();
        }

        // Subscriptions are made on the static ActionSystem, so this handler is removed, with the
        // same timing, before the next seed's game starts.
        ActionSystem.UnsubscribeReaction<EndCycleGA>(Trace, ReactionTiming.Pre);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Seed {seed}: {AutoplayRig.WholeRunReport(bot)}; level {userData.Level}, orchard {userData.CurrentOrchardLevel}, {userData.researches.Count} research items, {userData.unlockedTechniques.Count} techniques; {frames:N0} frames, {clock.Elapsed.TotalSeconds:F1} s"));
        // Reaching the frame limit, or finishing without the closing screen, leaves this null and
        // counts as a failure.
        return bot.EndCycleReached is not null;
    }

    private static bool TryParseSeeds(string text, out List<int> seeds)
    {
        seeds = [];
        foreach (var part in text.Split(','))
        {
            // Only digits and a leading sign are accepted: "2,-7" parses, while "2, 7" fails on
            // the space and "2,,7" on the empty part. One bad part rejects the whole list, and Run
            // then prints the usage. Repeated seeds are kept and played again.
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            {
                return false;
            }

            seeds.Add(seed);
        }

        return seeds.Count > 0;
    }
}
