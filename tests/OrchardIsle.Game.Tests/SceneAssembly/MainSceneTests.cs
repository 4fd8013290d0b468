using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The assembled game scene, as the executable builds it.</summary>
public sealed class MainSceneTests
{
    [Fact]
    public void The_game_opens_on_its_start_screen_and_a_click_on_start_deals_the_first_hand()
    {
        using var game = new MainSceneFixture();
        game.Host.RunFor(0.5);
        Assert.True(game.Parts.StartViewOpen());
        Assert.Equal(0, CardController.Instance.CardCount);

        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(2.0);

        Assert.False(game.Parts.StartViewOpen());
        Assert.Equal(game.UserData.DeliveryVolume, CardController.Instance.CardCount);
        Assert.Equal(1, CycleSystem.Instance.currentCycle);
    }

    [Fact]
    public void Resting_the_pointer_on_the_gold_leaf_counter_explains_it()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var counter = game.Parts.GoldLeafCounter!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;

        // A tile's tooltip shown on the way goes as soon as the pointer is over the interface.
        game.Host.Input.MovePointer(game.ScreenOf(BareTile(game).Transform.Position));
        game.Host.RunFor(1.5);
        Assert.True(LabellingManager.Instance.IsShowing);
        game.Host.Input.MovePointer(counter.ScreenBounds().Center);
        game.Host.RunFor(0.1);
        Assert.False(LabellingManager.Instance.IsShowing);
        game.Host.RunFor(0.5);

        Assert.True(ShowsGoldLeaf());
    }

    [Theory]
    [InlineData(60f, 300f)]
    [InlineData(330f, 640f)]
    [InlineData(1000f, 650f)]
    public void A_drag_over_the_sea_pans_the_island(float x, float y)
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var camera = game.Parts.Camera;
        var from = new Vector2(x, y);
        Assert.Null(OrchardIsle.Game.Grid.InputManager.Instance!.GetSelectedTile(camera.ScreenToWorld(from)));
        var grabbed = camera.ScreenToWorld(from);

        game.Host.Input.MovePointer(from);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        for (var i = 1; i <= 10; i++)
        {
            game.Host.Input.MovePointer(from + new Vector2(8f * i, -3f * i));
            game.Host.RunFrame();
        }

        // The sea point grabbed stays under the pointer as the island moves along.
        var underPointer = camera.ScreenToWorld(from + new Vector2(80f, -30f));
        Assert.Equal(grabbed.X, underPointer.X, 3);
        Assert.Equal(grabbed.Y, underPointer.Y, 3);
        game.Host.Input.Release();
        game.Host.RunFrame();
    }

    private static OrchardIsle.Game.Grid.GridTile BareTile(MainSceneFixture game)
    {
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var screen = game.ScreenOf(tile.Transform.Position);
            if (!tile.HasObject && tile.coord.Z == 0 && screen.Y is > 200f and < 400f && screen.X is > 400f and < 900f)
            {
                return tile;
            }
        }

        throw new Xunit.Sdk.XunitException("No bare tile in the middle of the screen.");
    }

    private static bool ShowsGoldLeaf() =>
        LabellingManager.Instance.IsShowing && LabellingManager.Instance.ShownEntries.Count > 0
        && LabellingManager.Instance.ShownEntries[0].title == "Gold Leaf";
}
