using System;
using System.Globalization;

namespace OrchardIsle;

/// <summary>
/// The options that change how a window plays: <c>--autoplay N</c> (a bot plays N cycles on
/// simulated input), <c>--seed S</c> (seeds the game's random source, for a run that repeats)
/// and <c>--startup-time</c> (prints the time to the first frame and exits).
/// </summary>
internal sealed record PlayArguments(int? AutoplayCycles, int? Seed, bool StartupTime)
{
    public const string AutoplayOption = "--autoplay";
    public const string SeedOption = "--seed";
    public const string StartupTimeFlag = "--startup-time";

    /// <summary>Reads the options; false with a one-line <paramref name="problem"/> when a value is bad or missing.</summary>
    public static bool TryParse(string[] args, out PlayArguments parsed, out string problem)
    {
        ArgumentNullException.ThrowIfNull(args);
        parsed = new PlayArguments(null, null, Array.IndexOf(args, StartupTimeFlag) >= 0);
        problem = string.Empty;

        if (Array.IndexOf(args, AutoplayOption) >= 0)
        {
            if (!CommandLine.TryGetValue(args, AutoplayOption, out var text)
                || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var cycles) || cycles < 1)
            {
                problem = $"{AutoplayOption} needs a whole number of cycles of at least 1, as in '{AutoplayOption} 20'{Given(text)}.";
                return false;
            }

            parsed = parsed with { AutoplayCycles = cycles };
        }

        if (Array.IndexOf(args, SeedOption) >= 0)
        {
            if (!CommandLine.TryGetValue(args, SeedOption, out var text)
                || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            {
                problem = $"{SeedOption} needs a whole number from {int.MinValue} to {int.MaxValue}, as in '{SeedOption} 42'{Given(text)}.";
                return false;
            }

            parsed = parsed with { Seed = seed };
        }

        return true;
    }

    private static string Given(string text) => text.Length == 0 ? ", and none was given" : $", not '{text}'";
}
