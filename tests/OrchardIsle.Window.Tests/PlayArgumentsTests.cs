/*
 * Checks the reading of --autoplay and --seed: good values must give an equal PlayArguments, and
 * bad ones a message with the option and the value in it. Options left out stay null, and
 * unrelated ones such as --island are passed over.
 */
using Xunit;

namespace OrchardIsle.Window.Tests;

public sealed class PlayArgumentsTests
{
    /// <summary>
    /// A seed may be negative and reach int.MaxValue, while the cycles start at 1.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null, false)]
    [InlineData(new[] { "--autoplay", "20" }, 20, null, false)]
    [InlineData(new[] { "--island", "--autoplay", "1", "--seed", "42" }, 1, 42, false)]
    [InlineData(new[] { "--seed", "-7" }, null, -7, false)]
    [InlineData(new[] { "--seed", "2147483647", "--startup-time" }, null, int.MaxValue, true)]
    public void Good_values_are_read(string[] args, int? cycles, int? seed, bool startupTime)
    {
        Assert.True(PlayArguments.TryParse(args, out var parsed, out var problem), problem);

        Assert.Equal(new PlayArguments(cycles, seed, startupTime), parsed);
    }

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
        // With no value another option follows directly, so "--seed --island" must be reported as
        // a missing value and not as the bad value '--island'.
        string[] args = value is null ? [option, "--island"] : [option, value];

        Assert.False(PlayArguments.TryParse(args, out _, out var problem));

        Assert.StartsWith(option + " needs a whole number", problem, System.StringComparison.Ordinal);
        Assert.Contains(quoted, problem, System.StringComparison.Ordinal);
    }
}
