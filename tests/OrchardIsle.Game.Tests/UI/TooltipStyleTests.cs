/*
 * Pins how TooltipStyle reads its JSON: Load takes the shipped content folder and Parse takes the
 * text directly. Fields that are left out keep their built-in values, and any of the faults listed
 * here raises a ContentException that names the file and, where one is known, the field.
 */
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class TooltipStyleTests
{
    [Fact]
    public void The_shipped_look_has_four_boxes_and_the_bonus_highlight_for_the_bubble()
    {
        var style = TooltipStyle.Load(RepositoryPaths.Content);

        Assert.Equal(4, style.BoxCount);
        Assert.Equal(Color.FromHex("#DDFE7E"), style.HasBonusColor);
    }

    [Fact]
    public void A_field_left_out_keeps_the_built_in_value()
    {
        var style = TooltipStyle.Parse("{ \"boxCount\": 2 }");

        Assert.Equal(2, style.BoxCount);
        // Comparing with a fresh TooltipStyle instead of a number keeps the test valid when the
        // built-in width changes.
        Assert.Equal(new TooltipStyle().BoxWidth, style.BoxWidth);
    }

    /// <summary>
    /// The cases cover an unknown name, a wrong type, values below and above the range, a repeated
    /// field and text that breaks off. A repeated field is refused rather than letting the last one
    /// win.
    /// </summary>
    [Theory]
    [InlineData("{ \"boxCuont\": 2 }", "ui/tooltip.json, field \"boxCuont\": unknown field")]
    [InlineData("{ \"boxColor\": \"cream\" }", "ui/tooltip.json, field \"boxColor\": expected a colour")]
    [InlineData("{ \"boxWidth\": -3 }", "ui/tooltip.json, field \"boxWidth\": -3 is out of range; it must be from 1 to 1920.")]
    [InlineData("{ \"boxCount\": 0 }", "ui/tooltip.json, field \"boxCount\": 0 is out of range; it must be from 1 to 8.")]
    [InlineData("{ \"boxCount\": 100000000 }", "ui/tooltip.json, field \"boxCount\": 100000000 is out of range; it must be from 1 to 8.")]
    [InlineData("{ \"titleSize\": 1e9 }", "ui/tooltip.json, field \"titleSize\": 1E+09 is out of range; it must be from 1 to 200.")]
    [InlineData("{ \"boxCount\": 2, \"boxCount\": 3 }", "ui/tooltip.json, field \"boxCount\": the field is given twice; give it once.")]
    [InlineData("{ \"boxCount\": ", "ui/tooltip.json: malformed JSON")]
    public void A_faulty_look_is_refused_with_one_message_naming_the_field(string json, string message)
    {
        var error = Assert.Throws<ContentException>(() => TooltipStyle.Parse(json));

        Assert.StartsWith(message, error.Message, System.StringComparison.Ordinal);
    }
}
