using System;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI;

namespace OrchardIsle;

/// <summary>Entry point of the game executable.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLineArguments.TryParse(args, out var arguments, out var problem))
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        if (arguments.Help)
        {
            Console.Out.Write(CommandLineArguments.Usage);
            return 0;
        }

        if (arguments.Version)
        {
            Console.WriteLine($"{GameVersion.Name} {GameVersion.Informational}");
            return 0;
        }

        return GameShell.Run(args, _ => Start(arguments));
    }

    private static int Start(CommandLineArguments arguments)
    {
        if (arguments.SoundsFolder is { } soundsFolder)
        {
            return RenderSoundsCommand.Run(soundsFolder);
        }

        if (arguments.ValidateContent)
        {
            return ContentCommand.Validate(arguments.ContentFolder, Console.Out, Console.Error);
        }

        if (arguments.AtlasPath is { } atlasPath)
        {
            return WriteAtlasCommand.Run(atlasPath);
        }

        if (arguments.Seed is { } seed)
        {
            GameRandom.Seed(seed);
            CustomExtensions.SeedShuffle(seed);
            ContractManager.SeedDeals(seed);
        }

        // A window opens next: the display check and the art need no content, so they go ahead
        // on worker threads while the content is read and checked.
        DisplayAvailability.BeginCheck();
        var art = GameScene.PrepareArt();
        if (!ContentCommand.TryLoad(arguments.ContentFolder, Console.Error, out var content))
        {
            return 1;
        }

        SharedResources.Use(content);

        StartupClock.Mark("content loaded");
        // Pictures show the island as play leaves it: without --guidance a screenshot run leaves
        // the islanders and the tutorials out, so a seeded picture is not held up by them.
        if (arguments.ScreenshotPath is not null && !arguments.Guidance)
        {
            content = content with { Guidance = false };
        }

        var options = new LaunchOptions(
            content,
            Demo: arguments.Demo,
            Island: arguments.Island,
            AutoplayCycles: arguments.AutoplayRun ? AutoplayBot.WholeRunCyclesAtMost : arguments.AutoplayCycles,
            Seed: arguments.Seed)
        {
            AutoplayRun = arguments.AutoplayRun,
            JournalTab = arguments.JournalTab,
            Menu = arguments.Menu,
            MarketSight = arguments.MarketSight,
            Art = art,
        };
        if (arguments.ScreenshotPath is { } screenshotPath)
        {
            return ScreenshotCommand.Run(screenshotPath, arguments.Frames ?? ScreenshotCommand.DefaultFrames, options);
        }

        if (arguments.StartupTime)
        {
            return StartupTimeCommand.Run(options);
        }

        Console.WriteLine($"{GameVersion.Name} {GameVersion.Informational}");
        return PlayCommand.Run(options with { KeepsSave = PlaySaves.KeepsSave(arguments.Island, arguments.AutoplayCycles is not null || arguments.AutoplayRun, UserDataFolder.Current.IsMoved) });
    }
}
