/*
 * Checks how the game's command line is read, handing argument arrays straight to TryParse without
 * starting a process or opening a window. The accepting tests compare the parsed properties with
 * the expected values, and an option that was not given must come out as null or false. The
 * refusing tests look only at the problem text, which has to name the offending argument. Most
 * cases are rows of theory data, so a new option or conflict usually means a new row rather than a
 * new method.
 */
using System;
using Xunit;

namespace OrchardIsle.Window.Tests;

public sealed class CommandLineArgumentsTests
{
    /// <summary>
    /// The empty array is a good command line: it parses with nothing set. The row with -7 shows
    /// that a seed may be negative, so a leading dash alone does not turn a value into an option,
    /// and 2147483647 is the largest int.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null, false)]
    [InlineData(new[] { "--autoplay", "20" }, 20, null, false)]
    [InlineData(new[] { "--island", "--autoplay", "1", "--seed", "42" }, 1, 42, false)]
    [InlineData(new[] { "--seed", "-7" }, null, -7, false)]
    [InlineData(new[] { "--seed", "2147483647", "--startup-time" }, null, int.MaxValue, true)]
    public void Good_play_values_are_read(string[] args, int? cycles, int? seed, bool startupTime)
    {
        // The parser's own problem text doubles as the assertion message, so a row that is refused
        // by mistake reports the reason.
        Assert.True(CommandLineArguments.TryParse(args, out var parsed, out var problem), problem);

        Assert.Equal((cycles, seed, startupTime), (parsed.AutoplayCycles, parsed.Seed, parsed.StartupTime));
    }

    [Fact]
    public void The_menu_to_open_is_read()
    {
        Assert.True(CommandLineArguments.TryParse(["--island", "--menu", "2"], out var parsed, out var problem), problem);

        Assert.Equal(2, parsed.Menu);
    }

    /// <summary>
    /// A whole run has no cycle count, so AutoplayCycles must stay null while AutoplayRun is true.
    /// The seed goes with it just as it does with a counted run.
    /// </summary>
    [Fact]
    public void A_whole_run_is_read_with_its_seed()
    {
        Assert.True(CommandLineArguments.TryParse(["--autoplay-run", "--seed", "7"], out var parsed, out var problem), problem);

        Assert.Equal((true, null, 7), (parsed.AutoplayRun, parsed.AutoplayCycles, parsed.Seed));
    }

    /// <summary>
    /// The last row takes a folder name that begins with a single dash as the value of --content,
    /// whereas the refusal rows below reject --content followed by --island. A change to how values
    /// are told from options has to keep both.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "shots/a.png" }, "shots/a.png", null, null, null)]
    [InlineData(new[] { "--autoplay", "3", "--screenshot", "a.png", "--frames", "900", "--content", "c" }, "a.png", 900, null, "c")]
    [InlineData(new[] { "--render-sounds", "out" }, null, null, "out", null)]
    [InlineData(new[] { "--validate-content", "--content", "-odd folder" }, null, null, null, "-odd folder")]
    public void Paths_and_counts_are_read(string[] args, string? screenshot, int? frames, string? sounds, string? content)
    {
        Assert.True(CommandLineArguments.TryParse(args, out var parsed, out var problem), problem);

        Assert.Equal((screenshot, frames, sounds, content), (parsed.ScreenshotPath, parsed.Frames, parsed.SoundsFolder, parsed.ContentFolder));
    }

    /// <summary>
    /// The row with the misspelt --screenshoot still parses because --help is present, although the
    /// same option without it is refused as unknown further down. Asking for help must therefore
    /// succeed even when an earlier argument is wrong.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, true, false)]
    [InlineData(new[] { "-h" }, true, false)]
    [InlineData(new[] { "--screenshoot", "x.png", "--help" }, true, false)]
    [InlineData(new[] { "--version" }, false, true)]
    [InlineData(new[] { "--island", "--version" }, false, true)]
    public void Help_and_version_win_over_everything_else(string[] args, bool help, bool version)
    {
        Assert.True(CommandLineArguments.TryParse(args, out var parsed, out var problem), problem);

        Assert.Equal((help, version), (parsed.Help, parsed.Version));
    }

    /// <summary>
    /// Both options need whole numbers that fit an int: 4294967296 is 2 to the power 32 and is
    /// refused rather than wrapped round to 0. Zero and -3 are refused for --autoplay only, since a
    /// seed may be negative. The third column is the piece of the message that shows the refused
    /// value in quotes, or says that there was none.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", "0", "'0'")]
    [InlineData("--autoplay", "-3", "'-3'")]
    [InlineData("--autoplay", "ten", "'ten'")]
    [InlineData("--autoplay", "2.5", "'2.5'")]
    [InlineData("--autoplay", "99999999999", "'99999999999'")]
    [InlineData("--autoplay", null, "none was given")]
    [InlineData("--seed", "x", "'x'")]
    [InlineData("--seed", "4294967296", "'4294967296'")]
    [InlineData("--seed", null, "none was given")]
    public void Bad_values_are_refused_with_a_message_naming_the_option_and_the_value(string option, string? value, string quoted)
    {
        // A null value stands for a missing one. The option is then followed by --island, as in
        // '--seed --island', so the row also proves that the next option is not swallowed as the
        // value.
        string[] args = value is null ? [option, "--island"] : [option, value];

        Assert.False(CommandLineArguments.TryParse(args, out _, out var problem));

        // Only the start and the quoted value are pinned, which leaves the rest of the sentence
        // free to change.
        Assert.StartsWith(option + " needs a whole number", problem, StringComparison.Ordinal);
        Assert.Contains(quoted, problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover unknown options, stray arguments, missing or blank values, a repeated option,
    /// options that depend on another, and pairs that exclude each other. Each expected text is
    /// only the beginning of the message, so it may be cut short. When a row breaks two rules, its
    /// text also fixes which one is reported: '--screenshot --frames 5' must complain about the
    /// missing path.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshoot", "x.png" }, "Unknown option '--screenshoot'")]
    [InlineData(new[] { "-x" }, "Unknown option '-x'")]
    [InlineData(new[] { "--island", "x.png" }, "Unexpected argument 'x.png'")]
    [InlineData(new[] { "--screenshot", "" }, "--screenshot needs a file path")]
    [InlineData(new[] { "--screenshot", "  " }, "--screenshot needs a file path")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a file path, as in '--screenshot shot.png', and none was given.")]
    [InlineData(new[] { "--screenshot", "--frames", "5" }, "--screenshot needs a file path")]
    [InlineData(new[] { "--screenshot", "a.png", "--frames" }, "--frames needs a whole number of at least 1")]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "0" }, "--frames needs a whole number of at least 1")]
    [InlineData(new[] { "--frames", "5" }, "--frames counts the frames of --screenshot")]
    [InlineData(new[] { "--island", "--guidance" }, "--guidance keeps the conversations and tutorials in a --screenshot picture")]
    [InlineData(new[] { "--render-sounds" }, "--render-sounds needs a folder")]
    [InlineData(new[] { "--write-atlas", "" }, "--write-atlas needs a file path")]
    [InlineData(new[] { "--content", "--island" }, "--content needs a folder")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    [InlineData(new[] { "--write-atlas", "a.png", "--screenshot", "b.png" }, "--write-atlas and --screenshot cannot go together")]
    [InlineData(new[] { "--startup-time", "--validate-content" }, "--startup-time and --validate-content cannot go together")]
    [InlineData(new[] { "--island", "--demo" }, "--island and --demo cannot go together")]
    [InlineData(new[] { "--demo", "--autoplay", "3" }, "--autoplay plays the game, not --demo")]
    [InlineData(new[] { "--menu", "3" }, "--menu is 1 for the pause menu or 2 for the options, not 3")]
    [InlineData(new[] { "--demo", "--menu", "1" }, "--menu opens the game's pause menu, which --demo has not")]
    [InlineData(new[] { "--menu", "1", "--journal", "2" }, "--menu and --journal cannot go together")]
    [InlineData(new[] { "--autoplay-run", "--autoplay", "5" }, "--autoplay-run plays a whole run and --autoplay a number of cycles")]
    [InlineData(new[] { "--island", "--autoplay-run" }, "--autoplay-run plays the game from its start screen, so not with --island")]
    [InlineData(new[] { "--autoplay-run", "--demo" }, "--autoplay-run plays the game from its start screen, so not with --demo")]
    [InlineData(new[] { "--autoplay-run", "3" }, "Unexpected argument '3'")]
    public void Bad_command_lines_are_refused_in_one_line_naming_the_argument(string[] args, string expected)
    {
        Assert.False(CommandLineArguments.TryParse(args, out _, out var problem));

        Assert.StartsWith(expected, problem, StringComparison.Ordinal);
        // The prefix check would not notice a second line further on, so the whole message is
        // searched for a line break.
        Assert.DoesNotContain('\n', problem);
    }
}
