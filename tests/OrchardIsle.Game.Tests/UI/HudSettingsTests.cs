/*
 * Checks that HUD settings are read from JSON and that bad entries are refused with a helpful
 * message. The shipped file is tested only for its general shape, so its values can be tuned
 * freely. The other tests build small documents with File and Jar, whose defaults are valid, and
 * change one thing at a time.
 */
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class HudSettingsTests
{
    private const string Counter = """{ "textColor": "#FFFFFF", "increaseColor": "#00FF00", "decreaseColor": "#FF0000", "minDifference": 2, "postfix": " pts" }""";

    [Fact]
    public void The_shipped_look_reads_with_a_rising_gradient_and_a_growing_jar()
    {
        var look = HudScene.Look;

        // Requires only that the jar's level rises and that its gradient has at least two keys,
        // without fixing any number.
        Assert.True(look.staminaJar.endY > look.staminaJar.startY);
        Assert.True(look.staminaJar.gradient.keys.Count >= 2);
        Assert.NotEqual(look.goldLeafCounter.increaseColor, look.goldLeafCounter.decreaseColor);
    }

    [Fact]
    public void A_counter_entry_gives_its_colours_threshold_and_postfix()
    {
        // File uses the same counter text for both counters, so reading one of them covers the
        // entry's format.
        var look = HudSettings.Parse(File(Counter, Jar()));

        Assert.Equal(Color.FromHex("#00FF00"), look.logisticsPointCounter.increaseColor);
        Assert.Equal(2f, look.logisticsPointCounter.minDifference);
        Assert.Equal(" pts", look.logisticsPointCounter.postfix);
        Assert.Equal(3, look.staminaJar.marks);
    }

    /// <summary>
    /// Each template has a single fault: a missing part, an unknown part, 0 marks, gradient times
    /// that fall from 1 to 0, or an anchor of 1.5.
    /// </summary>
    [Theory]
    [InlineData("""{ "GoldLeafCounter": COUNTER, "StaminaJar": JAR }""", "\"LogisticsPointCounter\" is missing")]
    [InlineData("""{ "GoldLeafCounter": COUNTER, "LogisticsPointCounter": COUNTER, "StaminaJar": JAR, "Clock": {} }""", "unknown HudPart \"Clock\"")]
    [InlineData("""{ "GoldLeafCounter": COUNTER, "LogisticsPointCounter": COUNTER, "StaminaJar": NOMARKS }""", "0 is out of range; it must be from 1 to 32.")]
    [InlineData("""{ "GoldLeafCounter": COUNTER, "LogisticsPointCounter": COUNTER, "StaminaJar": FALLING }""", "rising order")]
    [InlineData("""{ "GoldLeafCounter": COUNTER, "LogisticsPointCounter": COUNTER, "StaminaJar": ANCHOR }""", "from 0 to 1")]
    public void Bad_entries_are_refused_with_a_message_naming_the_problem(string template, string message)
    {
        // The placeholders are upper case and the replacement is case-sensitive, so JAR is
        // replaced while the key StaminaJar stays whole. A new placeholder must not contain
        // another one's name.
        var text = template
            .Replace("COUNTER", Counter, System.StringComparison.Ordinal)
            .Replace("NOMARKS", Jar(marks: 0), System.StringComparison.Ordinal)
            .Replace("FALLING", Jar(gradient: """[{ "time": 1, "color": "#000000" }, { "time": 0, "color": "#FFFFFF" }]"""), System.StringComparison.Ordinal)
            .Replace("ANCHOR", Jar(maxAnchorY: 1.5f), System.StringComparison.Ordinal)
            .Replace("JAR", Jar(), System.StringComparison.Ordinal);

        var error = Assert.Throws<ContentException>(() => HudSettings.Parse(text));

        // The message must name the settings file even though Parse is given only text.
        Assert.Contains(HudSettings.FileName, error.Message, System.StringComparison.Ordinal);
        Assert.Contains(message, error.Message, System.StringComparison.Ordinal);
    }

    /// <summary>
    /// With two dollar signs, only doubled braces insert a value; single braces are plain JSON.
    /// </summary>
    private static string File(string counter, string jar) =>
        $$"""{ "GoldLeafCounter": {{counter}}, "LogisticsPointCounter": {{counter}}, "StaminaJar": {{jar}} }""";

    /// <summary>
    /// The anchor is written in the invariant culture, because a decimal comma on some machines
    /// would break the JSON.
    /// </summary>
    private static string Jar(int marks = 3, float maxAnchorY = 0.9f, string gradient = """[{ "time": 0, "color": "#FF0000" }, { "time": 1, "color": "#00FF00" }]""") =>
        $$"""{ "width": 90, "startY": 140, "endY": 250, "minAnchorY": 0, "maxAnchorY": {{maxAnchorY.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "marks": {{marks}}, "gradient": {{gradient}} }""";
}
