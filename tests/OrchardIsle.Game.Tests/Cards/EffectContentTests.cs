/*
 * Loads small card effect tables through the whole ContentLoader. Each test writes
 * tables/card-effects.json into a ContentFolder and loads that folder: good rows must come back as
 * typed effects in row order, and a bad row must stop the load with a ContentException that says
 * where the mistake is.
 */
using OrchardIsle.Game.Cards.Effects;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class EffectContentTests
{
    /// <summary>
    /// The values 3, 2 and 5 differ, so an amount landing in the wrong effect is caught, and IsType
    /// demands the exact class for each row.
    /// </summary>
    [Fact]
    public void Effect_rows_give_their_amounts()
    {
        using var content = new ContentFolder();
        content.Write(
            "tables/card-effects.json",
            "{ \"Draw\": [ { \"effect\": \"Draw\", \"amount\": 3 }, { \"effect\": \"Duplicate\", \"amount\": 2 }, { \"effect\": \"Fertilize\", \"bonusYield\": 5 } ] }");

        var effects = ContentLoader.Load(content.Path).cardEffectConfig.GetConfig(CardID.Draw);

        Assert.Equal(3, Assert.IsType<DrawEffect>(effects[0]).Amount);
        Assert.Equal(2, Assert.IsType<DuplicateEffect>(effects[1]).Amount);
        Assert.Equal(5, Assert.IsType<FertilizeEffect>(effects[2]).BonusYield);
    }

    /// <summary>
    /// The rows cover values below the minimum of 1, one above the maximum of 20, a missing field
    /// and an unknown one. Fertilize given an amount is reported for the bonusYield it lacks, while
    /// Retain takes no amount, so there the field itself is the error.
    /// </summary>
    [Theory]
    [InlineData("{\"effect\": \"Draw\", \"amount\": 0}", "field \"amount\": must be at least 1, found 0.")]
    [InlineData("{\"effect\": \"Duplicate\", \"amount\": -1}", "field \"amount\": must be at least 1, found -1.")]
    [InlineData("{\"effect\": \"Fertilize\", \"bonusYield\": 0}", "field \"bonusYield\": must be at least 1, found 0.")]
    [InlineData("{\"effect\": \"Duplicate\", \"amount\": 100000000}", "field \"amount\": must be at most 20, found 100000000.")]
    [InlineData("{\"effect\": \"Fertilize\", \"amount\": 2}", "field \"bonusYield\": the field is missing.")]
    [InlineData("{\"effect\": \"Retain\", \"amount\": 1}", "field \"amount\": unknown field (misspelt, or not used by this table).")]
    public void Bad_effect_rows_are_refused_naming_the_field(string rowJson, string messageEnd)
    {
        using var content = new ContentFolder();
        // The row under test is the only one in the entry, which is why the message must say row
        // 0.
        content.Write("tables/card-effects.json", "{ \"Draw\": [ " + rowJson + " ] }");

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.Path));
        Assert.StartsWith("tables/card-effects.json, entry \"Draw\", row 0", error.Message);
        Assert.EndsWith(messageEnd, error.Message);
    }
}
