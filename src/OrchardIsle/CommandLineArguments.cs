/*
 * Turns the argument array into one record in a single left-to-right pass driven by the Options
 * table. TryParse looks each argument up with Find, takes the next argument as its value where the
 * option's kind calls for one, and hands both to TryApply, which checks the value and returns a
 * copy of the record with one property set. The names met are gathered alongside, and
 * CombinationProblem judges them with the finished record once the pass is over. BuildUsage reads
 * the same table, so the help text and the parser agree on names. Nothing is printed here: the
 * outcome goes back through the return value and the out parameters.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace OrchardIsle;

/// <summary>
/// The command line, read strictly before anything else runs: every argument must be a known
/// option with a good value, so a typing error is one line and exit code 1 instead of a window
/// that ignores it. <c>--help</c> (or <c>-h</c>) and <c>--version</c> win over everything else.
/// </summary>
internal sealed record CommandLineArguments
{
    /// <summary>
    /// The names are constants because TryApply uses them as switch patterns. A new option needs
    /// its constant, a row in Options and an arm in TryApply; with the arm left out, giving the
    /// option throws instead of parsing.
    /// </summary>
    public const string HelpOption = "--help";
    public const string VersionOption = "--version";
    public const string IslandOption = "--island";
    public const string DemoOption = "--demo";
    public const string ScreenshotOption = "--screenshot";
    public const string FramesOption = "--frames";
    public const string WriteAtlasOption = "--write-atlas";
    public const string ValidateContentOption = "--validate-content";
    public const string ContentOption = "--content";
    public const string RenderSoundsOption = "--render-sounds";
    public const string AutoplayOption = "--autoplay";
    public const string AutoplayRunOption = "--autoplay-run";
    public const string JournalOption = "--journal";
    public const string MenuOption = "--menu";
    public const string MarketOption = "--market";
    public const string SeedOption = "--seed";
    public const string StartupTimeOption = "--startup-time";
    public const string GuidanceOption = "--guidance";

    /// <summary>Every option, in the order the usage text lists them.</summary>
    public static IReadOnlyList<CommandLineOption> Options { get; } =
    [
        CommandLineOption.Switch(HelpOption, "Prints these options and exits.", alias: "-h"),
        CommandLineOption.Switch(VersionOption, "Prints the game's version and exits."),
        CommandLineOption.Switch(IslandOption, "Starts play at once, without the start screen."),
        CommandLineOption.Switch(DemoOption, "Opens the platform demo scene instead of the game."),
        new(ScreenshotOption, CommandLineValue.File, "PATH", "shot.png", "Runs a number of frames, writes the last one to PATH as PNG and exits."),
        new(FramesOption, CommandLineValue.Count, "N", "120", "The number of frames of --screenshot (60 unless given)."),
        CommandLineOption.Switch(GuidanceOption, "Keeps the islanders' conversations and the tutorials in a --screenshot run."),
        new(WriteAtlasOption, CommandLineValue.File, "PATH", "atlas.png", "Writes the painted art atlas to PATH as PNG, without a window."),
        CommandLineOption.Switch(ValidateContentOption, "Checks the content folder and prints the result."),
        new(ContentOption, CommandLineValue.Folder, "DIR", "content", "Uses another content folder, for the game or the check."),
        new(RenderSoundsOption, CommandLineValue.Folder, "DIR", "sounds", "Renders every synthesized sound to WAV files in DIR."),
        new(AutoplayOption, CommandLineValue.Count, "N", "20", "A bot plays N cycles in the window, as a demo."),
        CommandLineOption.Switch(AutoplayRunOption, "A bot plays a whole new game, from the start screen to the Expedition's closing screen, and tells its cycles."),
        new(JournalOption, CommandLineValue.Count, "N", "2", "Opens the journal on its tab N once play is under way."),
        new(MenuOption, CommandLineValue.Count, "N", "2", "Opens the pause menu (1) or the options over it (2) once play is under way."),
        new(MarketOption, CommandLineValue.Count, "N", "2", "Once play is under way: 1 goes to the market, 2 opens its research board, 3 shows the closing screen."),
        new(SeedOption, CommandLineValue.Integer, "S", "42", "Seeds the game's random source, so a run repeats."),
        CommandLineOption.Switch(StartupTimeOption, "Opens the window, prints the time to the first frame and exits."),
    ];

    /// <summary>Options that each run something else than play; at most one of them is given.</summary>
    private static readonly string[] Commands = [RenderSoundsOption, ValidateContentOption, WriteAtlasOption, ScreenshotOption, StartupTimeOption];

    /// <summary>Options that each choose the scene; at most one of them is given.</summary>
    private static readonly string[] Scenes = [DemoOption, IslandOption];

    private const string HelpHint = "run with --help for the options";

    /// <summary>
    /// When this is true the other properties keep their defaults, because TryParse returns a fresh
    /// record for help and reads no further. Version works the same way.
    /// </summary>
    public bool Help { get; init; }

    public bool Version { get; init; }

    public bool Island { get; init; }

    public bool Demo { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Null when the option is absent; the usage text's 60 is not filled in here. After a
    /// successful parse a number here is at least 1 and comes with a ScreenshotPath.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>With <c>--guidance</c>: a screenshot run keeps the conversations and tutorials.</summary>
    public bool Guidance { get; init; }

    public string? AtlasPath { get; init; }

    public bool ValidateContent { get; init; }

    /// <summary>
    /// The folder as typed, neither made absolute nor checked for existence at this point; null
    /// when the option is absent.
    /// </summary>
    public string? ContentFolder { get; init; }

    public string? SoundsFolder { get; init; }

    /// <summary>
    /// At least 1 when set, and after a successful parse never set together with Demo or
    /// AutoplayRun.
    /// </summary>
    public int? AutoplayCycles { get; init; }

    /// <summary>With <c>--autoplay-run</c>: the bot plays a whole run instead of a number of cycles.</summary>
    public bool AutoplayRun { get; init; }

    public int? JournalTab { get; init; }

    /// <summary>With <c>--menu N</c>: 1 the pause menu, 2 the options over it.</summary>
    public int? Menu { get; init; }
    /// <summary>
    /// Null, or 1 to 3 after a successful parse: TryApply refuses less than 1 and
    /// CombinationProblem more than 3.
    /// </summary>
    public int? MarketSight { get; init; }

    /// <summary>
    /// Nullable so that a seed of 0 can be told from no seed at all.
    /// </summary>
    public int? Seed { get; init; }

    public bool StartupTime { get; init; }

    /// <summary>What <c>--help</c> prints.</summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>Reads the command line; false with a one-line <paramref name="problem"/> for the
    /// first argument that is unknown, lacks its value or has a bad one, or for options that
    /// cannot go together.</summary>
    public static bool TryParse(string[] args, out CommandLineArguments parsed, out string problem)
    {
        ArgumentNullException.ThrowIfNull(args);
        parsed = new CommandLineArguments();
        problem = string.Empty;
        // The whole array is searched before any argument is checked, so even '--frames x --help'
        // yields the help and no complaint about x. Help is looked for ahead of the version and so
        // wins when both are present.
        if (Array.IndexOf(args, HelpOption) >= 0 || Array.IndexOf(args, "-h") >= 0)
        {
            parsed = new CommandLineArguments { Help = true };
            return true;
        }

        if (Array.IndexOf(args, VersionOption) >= 0)
        {
            parsed = new CommandLineArguments { Version = true };
            return true;
        }

        // Holds table names in the order they were typed. The check for repeats needs the names,
        // and MoreThanOne needs the order to name the earlier option first.
        var given = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var option = Find(args[i]);
            if (option is null)
            {
                // A leading dash decides between the two messages: '-x' is an unknown option, 'x'
                // a stray argument. A value after a switch ends up here too, as the 5 in '--island
                // 5', because a switch does not consume the argument after it.
                problem = args[i].StartsWith('-')
                    ? $"Unknown option '{args[i]}'; {HelpHint}."
                    : $"Unexpected argument '{args[i]}': options start with '--'; {HelpHint}.";
                return false;
            }

            // A repeat is refused rather than letting the later value win. Comparing the table
            // name, not the typed text, makes an alias count as the same option.
            if (given.Contains(option.Name))
            {
                problem = $"{option.Name} is given twice.";
                return false;
            }

            given.Add(option.Name);
            // Stays empty when no usable value follows. TryApply then refuses it for every kind
            // but a switch, so a missing value and a bad one are reported in the same place.
            var value = string.Empty;
            if (option.Value != CommandLineValue.None)
            {
                // An option where the value should be means the value was left out.
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && Find(args[i + 1]) is null)
                {
                    // Moving i on keeps the loop from reading the value as an option. Only a
                    // double dash or a known name or alias bars an argument from being a value, so
                    // '--seed -5' passes on '-5'.
                    value = args[++i];
                }
            }

            // The record goes in by value and its changed copy comes back in the same variable. On
            // a fault, parsed still holds the options applied before it, so a caller must go by
            // the return value.
            if (!TryApply(parsed, option, value, out parsed, out problem))
            {
                return false;
            }
        }

        // Checked only after the loop, so the order of options does not matter: '--frames 10
        // --screenshot a.png' is accepted although the frames come first.
        problem = CombinationProblem(parsed, given);
        return problem.Length == 0;
    }

    /// <summary>
    /// Matches a name or alias exactly, case included, and returns null for anything else. TryParse
    /// also uses it to see whether the argument after an option is itself an option.
    /// </summary>
    private static CommandLineOption? Find(string argument)
    {
        foreach (var option in Options)
        {
            if (option.Name == argument || option.Alias == argument)
            {
                return option;
            }
        }

        return null;
    }

    /// <summary>
    /// Checks the value against the option's kind, then copies the record with the matching
    /// property set. On a bad value, after is the unchanged record and problem holds the message.
    /// </summary>
    private static bool TryApply(CommandLineArguments before, CommandLineOption option, string value, out CommandLineArguments after, out string problem)
    {
        after = before;
        problem = string.Empty;
        var number = 0;
        // Counts take digits only, so '+5', '-5' and ' 5' fail, as does 0 by the lower limit. The
        // last arm, for Integer, allows a sign. A number beyond 32 bits makes TryParse return
        // false, so it becomes a message and not an exception.
        var good = option.Value switch
        {
            CommandLineValue.None => true,
            CommandLineValue.File or CommandLineValue.Folder => !string.IsNullOrWhiteSpace(value),
            CommandLineValue.Count => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number >= 1,
            _ => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number),
        };
        if (!good)
        {
            var wanted = option.Value switch
            {
                CommandLineValue.File => "a file path",
                CommandLineValue.Folder => "a folder",
                CommandLineValue.Count => "a whole number of at least 1",
                _ => $"a whole number from {int.MinValue} to {int.MaxValue}",
            };
            // An empty value reads as none given; anything else is quoted back. So '--frames 0'
            // ends in: needs a whole number of at least 1, as in '--frames 120', not '0'.
            var given = value.Length == 0 ? ", and none was given" : $", not '{value}'";
            problem = $"{option.Name} needs {wanted}, as in '{option.Name} {option.Example}'{given}.";
            return false;
        }

        // Help and version have no arm because TryParse returns before the loop when either is
        // present. The final arm catches a table row that was given no property.
        after = option.Name switch
        {
            IslandOption => before with { Island = true },
            DemoOption => before with { Demo = true },
            ScreenshotOption => before with { ScreenshotPath = value },
            FramesOption => before with { Frames = number },
            GuidanceOption => before with { Guidance = true },
            WriteAtlasOption => before with { AtlasPath = value },
            ValidateContentOption => before with { ValidateContent = true },
            ContentOption => before with { ContentFolder = value },
            RenderSoundsOption => before with { SoundsFolder = value },
            AutoplayOption => before with { AutoplayCycles = number },
            AutoplayRunOption => before with { AutoplayRun = true },
            JournalOption => before with { JournalTab = number },
            MenuOption => before with { Menu = number },
            MarketOption => before with { MarketSight = number },
            SeedOption => before with { Seed = number },
            StartupTimeOption => before with { StartupTime = true },
            _ => throw new InvalidOperationException($"The option {option.Name} has no field."),
        };
        return true;
    }

    /// <summary>
    /// Returns the first conflict found, or an empty string. Each later test runs only while
    /// problem is empty, so the order of the tests decides which message a command line with
    /// several conflicts gets.
    /// </summary>
    private static string CombinationProblem(CommandLineArguments parsed, List<string> given)
    {
        // The content folder option is not in this group, so it can accompany the content check.
        var problem = MoreThanOne(Commands, given);
        if (problem.Length == 0)
        {
            problem = MoreThanOne(Scenes, given);
        }

        if (problem.Length == 0 && parsed.Frames is not null && parsed.ScreenshotPath is null)
        {
            problem = $"{FramesOption} counts the frames of {ScreenshotOption}; give {ScreenshotOption} PATH too.";
        }

        if (problem.Length == 0 && parsed.Guidance && parsed.ScreenshotPath is null)
        {
            problem = $"{GuidanceOption} keeps the conversations and tutorials in a {ScreenshotOption} picture; play always has them.";
        }

        // The bot plays the game; the demo would only lose the real input to it.
        if (problem.Length == 0 && parsed.AutoplayCycles is not null && parsed.Demo)
        {
            problem = $"{AutoplayOption} plays the game, not {DemoOption}.";
        }

        if (problem.Length == 0 && parsed.AutoplayRun && parsed.AutoplayCycles is not null)
        {
            problem = $"{AutoplayRunOption} plays a whole run and {AutoplayOption} a number of cycles; choose one of them.";
        }

        // A whole run is a new game, which starts on the start screen.
        if (problem.Length == 0 && parsed.AutoplayRun && (parsed.Demo || parsed.Island))
        {
            // Both scene options together were already refused above, so just one of the two is
            // true here and the message names the right one.
            problem = $"{AutoplayRunOption} plays the game from its start screen, so not with {(parsed.Demo ? DemoOption : IslandOption)}.";
        }

        if (problem.Length == 0 && parsed.JournalTab is not null && parsed.Demo)
        {
            problem = $"{JournalOption} opens the game's journal, which {DemoOption} has not.";
        }

        if (problem.Length == 0 && parsed.Menu is not null && parsed.Demo)
        {
            problem = $"{MenuOption} opens the game's pause menu, which {DemoOption} has not.";
        }

        // Only the upper limit needs testing, since a Count is at least 1 by now. A null Menu does
        // not match the pattern.
        if (problem.Length == 0 && parsed.Menu is > 2)
        {
            problem = $"{MenuOption} is 1 for the pause menu or 2 for the options, not {parsed.Menu}.";
        }

        if (problem.Length == 0 && parsed.Menu is not null && parsed.JournalTab is not null)
        {
            problem = $"{MenuOption} and {JournalOption} cannot go together; the pause menu opens only with no other view up.";
        }

        if (problem.Length == 0 && parsed.Menu is not null && parsed.MarketSight is not null)
        {
            problem = $"{MenuOption} and {MarketOption} cannot go together; the pause menu opens only with no other view up.";
        }

        if (problem.Length == 0 && parsed.MarketSight is not null && parsed.Demo)
        {
            problem = $"{MarketOption} goes to the game's market, which {DemoOption} has not.";
        }

        if (problem.Length == 0 && parsed.MarketSight is > 3)
        {
            problem = $"{MarketOption} takes 1 (the market), 2 (its research board) or 3 (the closing screen), not {parsed.MarketSight}.";
        }

        if (problem.Length == 0 && parsed.MarketSight is not null && parsed.JournalTab is not null)
        {
            problem = $"{MarketOption} and {JournalOption} cannot go together; choose one of them.";
        }

        return problem;
    }

    /// <summary>A problem naming the first two options of <paramref name="group"/> that were given, or empty.</summary>
    private static string MoreThanOne(string[] group, List<string> given)
    {
        // Walks the options as typed, not the group, so '--island --demo' is reported as '--island
        // and --demo' whatever the group's own order. The group's order shows only in the list of
        // choices.
        string? first = null;
        foreach (var name in given)
        {
            if (Array.IndexOf(group, name) < 0)
            {
                continue;
            }

            if (first is not null)
            {
                return $"{first} and {name} cannot go together; choose one of {string.Join(", ", group)}.";
            }

            first = name;
        }

        return string.Empty;
    }

    /// <summary>
    /// Runs from the static initializer of Usage, which must stay below Options: static
    /// initializers run in textual order, and Options would still be null if Usage came first.
    /// </summary>
    private static string BuildUsage()
    {
        var width = 0;
        foreach (var option in Options)
        {
            // The longest synopsis sets the column. At present that is '--render-sounds DIR' with
            // 19 characters, so each synopsis is padded to 21 and, after the indent of 2,
            // descriptions start 23 characters in.
            width = Math.Max(width, option.Synopsis.Length);
        }

        var usage = new StringBuilder()
            .AppendLine("Usage: OrchardIsle [options]")
            .AppendLine("Without options the game opens in its window on the start screen.")
            .AppendLine()
            .AppendLine("Options:");
        foreach (var option in Options)
        {
            usage.Append("  ").Append(option.Synopsis.PadRight(width + 2)).AppendLine(option.Description);
        }

        return usage.ToString();
    }
}
