using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Market;

public sealed class MarketCoverTests
{
    [Fact]
    public void The_open_market_hides_the_island_behind_it_so_the_window_leaves_the_island_out()
    {
        using var game = new MainSceneFixture();
        var pipeline = new RenderPipeline();
        var frame = new DrawList();
        var screen = new Vector2(1280f, 720f);
        pipeline.Render(game.Host.Scene, frame);
        Assert.Equal(0, ScreenCover.Find(frame, screen));

        game.Parts.Market!.View.Open(false);
        game.Host.RunFor(0.5);
        pipeline.Render(game.Host.Scene, frame);

        // Everything before the market's sky plate is the island and the HUD, far more than the
        // market's own backdrop.
        Assert.True(ScreenCover.Find(frame, screen) > frame.Count / 2, $"Covered {ScreenCover.Find(frame, screen)} of {frame.Count} commands.");
    }
}
