using System.IO;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class TooltipStyleTests
{
    [Fact]
    public void The_shipped_look_has_four_boxes_and_the_bonus_highlight_for_the_bubble()
    {
        using var log = new LogCapture();

        var style = TooltipStyle.Load(Path.Combine(RepositoryPaths.Content, "ui", TooltipStyle.FileName));

        Assert.Empty(log.Lines);
        Assert.Equal(4, style.BoxCount);
        Assert.Equal(Color.FromHex("#DDFE7E"), style.HasBonusColor);
    }

    [Theory]
    [InlineData("{ \"boxCount\": 2 }", 2)]
    [InlineData("{ \"boxCount\": 0 }", 1)]
    public void A_field_left_out_keeps_the_built_in_value_and_at_least_one_box_is_built(string json, int boxes)
    {
        var style = TooltipStyle.Parse(json);

        Assert.Equal(boxes, style.BoxCount);
        Assert.Equal(new TooltipStyle().BoxWidth, style.BoxWidth);
    }

    [Theory]
    [InlineData("{ \"boxCuont\": 2 }", "boxCuont")]
    [InlineData("{ \"boxColor\": \"cream\" }", "boxColor")]
    [InlineData("{ \"boxWidth\": -3 }", "boxWidth")]
    [InlineData("{ \"boxCount\": ", "")]
    public void A_faulty_file_falls_back_to_the_built_in_look_with_one_warning(string json, string named)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, json);
            using var log = new LogCapture();

            var style = TooltipStyle.Load(path);

            Assert.Equal(new TooltipStyle(), style);
            Assert.Contains(named, Assert.Single(log.Lines));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
