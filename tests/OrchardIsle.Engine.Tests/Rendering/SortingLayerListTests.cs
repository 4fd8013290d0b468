using OrchardIsle.Engine.Rendering;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class SortingLayerListTests
{
    [Fact]
    public void Default_keeps_the_place_it_is_given_and_duplicates_and_blanks_are_dropped()
    {
        var layers = new SortingLayerList();
        var before = layers.Version;

        layers.Set("Tiles", "", "Default", "Tiles", "Effects");

        Assert.Equal(["Tiles", "Default", "Effects"], layers.Names);
        Assert.Equal(1, layers.RankOf("Default"));
        Assert.Equal(1, layers.RankOf("Nowhere"));
        Assert.Equal(1, layers.RankOf(null));
        Assert.Equal(2, layers.RankOf("Effects"));
        Assert.NotEqual(before, layers.Version);
    }

    [Fact]
    public void Names_compare_exactly()
    {
        var layers = new SortingLayerList();
        layers.Set("Back", "Front");

        Assert.Equal(0, layers.RankOf("Default"));
        Assert.Equal(2, layers.RankOf("Front"));
        Assert.Equal(0, layers.RankOf("front"));
    }
}
