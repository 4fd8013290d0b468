/*
 * Loads the shipped tooltips and checks that faulty entries raise a ContentException whose message
 * points to the fault.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>The HUD's authored tooltips.</summary>
public sealed class HudTooltipsTests
{
    [Fact]
    public void The_shipped_file_reads()
    {
        var tooltips = HudTooltips.Load(RepositoryPaths.Content);
        Assert.NotNull(tooltips);
    }

    /// <summary>
    /// The second value is the word the message must contain: the unknown key itself, or the field
    /// that is negative, empty or missing. Each text has one fault, so the word cannot come from
    /// another.
    /// </summary>
    [Theory]
    [InlineData("""{ "Gold": { "wait": 0.3, "labels": [ { "title": "a", "content": "b" } ] } }""", "Gold")]
    [InlineData("""{ "GoldLeaf": { "wait": -1, "labels": [ { "title": "a", "content": "b" } ] } }""", "wait")]
    [InlineData("""{ "GoldLeaf": { "wait": 0.3, "labels": [] } }""", "labels")]
    [InlineData("""{ "GoldLeaf": { "wait": 0.3, "labels": [ { "title": "a" } ] } }""", "content")]
    public void A_wrong_entry_is_refused_naming_what_is_wrong(string text, string named)
    {
        var problem = Assert.Throws<ContentException>(() => HudTooltips.Parse(text));
        Assert.Contains(named, problem.Message, System.StringComparison.Ordinal);
    }
}
