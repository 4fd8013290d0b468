using System;
using System.Globalization;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Game.UI;

namespace OrchardIsle;

/// <summary>Entry point of the game executable.</summary>
public static class Program
{
    public static int Main(string[] args) => GameShell.Run(args, Start);

    private static int Start(string[] args)
    {
        if (RenderSoundsCommand.IsRequested(args))
        {
            return RenderSoundsCommand.Run(args);
        }

        if (ContentCommand.IsValidation(args))
        {
            return ContentCommand.Validate(args, Console.Out, Console.Error);
        }

        if (WriteAtlasCommand.IsRequested(args))
        {
            return WriteAtlasCommand.Run(args);
        }

        if (!PlayArguments.TryParse(args, out var play, out var problem))
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        if (play.Seed is { } seed)
        {
            GameRandom.Seed(seed);
            CustomExtensions.SeedShuffle(seed);
        }

        if (!ContentCommand.TryLoad(args, Console.Error, out var content)
            || !SharedResources.TryLoad(content.ContentFolder, Console.Error))
        {
            return 1;
        }

        StartupClock.Mark("content loaded");
        var options = new LaunchOptions(
            content,
            Demo: Array.IndexOf(args, LaunchOptions.DemoFlag) >= 0,
            Island: Array.IndexOf(args, LaunchOptions.IslandFlag) >= 0,
            AutoplayCycles: play.AutoplayCycles,
            Seed: play.Seed,
            Showcase: Array.IndexOf(args, LaunchOptions.ShowcaseFlag) >= 0)
        {
            JournalTab = CommandLine.TryGetValue(args, LaunchOptions.JournalOption, out var tab)
                && int.TryParse(tab, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null,
        };
        if (ScreenshotCommand.IsRequested(args))
        {
            return ScreenshotCommand.Run(args, options);
        }

        if (play.StartupTime)
        {
            return StartupTimeCommand.Run(options);
        }

        Console.WriteLine($"{GameVersion.Name} {GameVersion.Informational}");
        return PlayCommand.Run(options);
    }
}
