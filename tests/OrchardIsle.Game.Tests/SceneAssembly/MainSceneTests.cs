/*
 * Runs the complete scene through its host and checks what a player sees: the start screen, the
 * tooltips, panning, opening a chest, the size of card texts and the spacing of growth wheels.
 * Tests past the start screen click the start button and let time run, because the hand is empty
 * before that. Targets are found by the helpers at the end, which search the live scene within a
 * window of the screen and throw if nothing fits. Positions are converted to screen pixels first,
 * since all input goes through the pointer.
 */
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
        // The counter's parent is taken, so the pointer goes to the centre of the whole control
        // and not of the counter alone.
        var counter = game.Parts.GoldLeafCounter!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;

        // A tile's tooltip shown on the way goes as soon as the pointer is over the interface.
        game.Host.Input.MovePointer(game.ScreenOf(BareTile(game).Transform.Position));
        game.Host.RunFor(1.5);
        Assert.True(LabellingManager.Instance.IsShowing);
        game.Host.Input.MovePointer(counter.ScreenBounds().Center);
        // A tenth of a second is enough for the tile's tooltip to go but too short for the
        // counter's own to appear. The further half second below brings that one up.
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
        // Makes sure the starting point really is sea: if the island changes and covers it, the
        // test stops here instead of dragging from a tile.
        Assert.Null(OrchardIsle.Game.Grid.InputManager.Instance!.GetSelectedTile(camera.ScreenToWorld(from)));
        // Taken before the press, this is the world point that must still be under the pointer
        // when the drag ends.
        var grabbed = camera.ScreenToWorld(from);

        game.Host.Input.MovePointer(from);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        for (var i = 1; i <= 10; i++)
        {
            // The steps add up to (80, -30) at i = 10, the offset used in the check below.
            game.Host.Input.MovePointer(from + new Vector2(8f * i, -3f * i));
            game.Host.RunFrame();
        }

        // The sea point grabbed stays under the pointer as the island moves along.
        var underPointer = camera.ScreenToWorld(from + new Vector2(80f, -30f));
        // Compared to three decimals, which leaves room for rounding in the camera's conversion.
        Assert.Equal(grabbed.X, underPointer.X, 3);
        Assert.Equal(grabbed.Y, underPointer.Y, 3);
        game.Host.Input.Release();
        game.Host.RunFrame();
    }

    [Theory]
    [InlineData("Stamina Jar", "Stamina")]
    [InlineData("End Cycle Button", "End Cycle")]
    public void Resting_the_pointer_on_a_control_of_the_hud_explains_it(string element, string title)
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        // The jar is found by its StaminaBinder component. Any other name gives the End Cycle
        // button, so a new data row needs its own branch here.
        var rect = element == "Stamina Jar"
            ? game.Host.Scene.FindFirst<StaminaBinder>()!.SceneObject.GetComponent<RectTransform>()!
            : game.Parts.EndCycleButton!;

        game.Host.Input.MovePointer(rect.ScreenBounds().Center);
        game.Host.RunFor(1.0);

        Assert.True(LabellingManager.Instance.IsShowing);
        Assert.Equal(title, LabellingManager.Instance.ShownEntries[0].title);
    }

    [Theory]
    [InlineData("Rock")]
    [InlineData("Stump")]
    [InlineData("Chest")]
    public void Resting_the_pointer_on_an_object_of_the_island_tells_what_it_is(string name)
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var thing = ObjectInView(game, name);

        // Aims 0.2 world units above the object's position, so the pointer rests on the object and
        // not at its foot.
        game.Host.Input.MovePointer(game.ScreenOf(thing.Transform.Position + new Vector3(0f, 0.2f, 0f)));
        game.Host.RunFor(0.5);

        Assert.True(LabellingManager.Instance.IsShowing);
        Assert.Equal(new LabelData(thing.title, thing.text), LabellingManager.Instance.ShownEntries[0]);
        // Without this, an object with an empty text would pass the comparison above, as both
        // sides come from the same value.
        Assert.False(string.IsNullOrWhiteSpace(thing.text));
    }

    [Fact]
    public void Opening_the_chest_says_which_card_it_held_and_its_tooltip_goes_with_it()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var chest = ObjectInView(game, "Chest");
        // Counted before the click, so the check below measures only the card that the chest adds.
        var cards = game.UserData.CurrentHand.Count;

        game.ClickAt(game.ScreenOf(chest.Transform.Position + new Vector3(0f, 0.2f, 0f)));
        game.Host.RunFor(0.2);
        // The pointer has not left the spot, so the tooltip must have been closed by the chest
        // opening, not by a move away.
        Assert.False(LabellingManager.Instance.IsShowing);
        game.Host.RunFor(3.0);

        Assert.Equal(cards + 1, game.UserData.CurrentHand.Count);
        var notice = OrchardIsle.Game.UI.Buttons.NotificationPopup.Instance.text!.SceneObject.GetComponent<TextElement>()!;
        Assert.Equal("The chest held a Lemon card", notice.Text);
    }

    [Fact]
    public void Every_text_of_a_card_in_the_hand_is_at_least_twelve_pixels_high_at_1280_by_720()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(2.0);
        var texts = new System.Collections.Generic.List<TextElement>();
        foreach (var card in CardController.Instance.cards)
        {
            card.cardVisual!.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        }

        // An empty list would let the loop below pass without checking a single text.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var matrix = text.RectTransform.CanvasToScreenMatrix();
            // The second row of the matrix tells how far one canvas unit of height reaches on the
            // screen, and its length stays right when the card is tilted. A font size of 16 at a
            // scale of 0.8 gives 12.8 pixels and passes; at 0.7 it gives 11.2 and fails.
            var pixels = text.FontSize * new Vector2(matrix.M21, matrix.M22).Length();
            Assert.True(pixels >= 12f, $"'{text.SceneObject.Name}' is {pixels:0.0} px high.");
        }
    }

    [Fact]
    public void The_growth_wheels_of_neighbouring_crops_keep_apart()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(2.0);
        var grid = game.Parts.Island.gridManager!;
        var corner = FreeCornerInView(game);
        // The three cells form an L, giving two pairs that share an edge and one pair that touches
        // diagonally.
        foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (1, 1) })
        {
            var tile = grid.grid[new OrchardIsle.Engine.Tilemaps.CellCoordinate(corner.X + dx, corner.Y + dy, 0)];
            // The card is looked up anew for each tile, because planting uses up the previous one.
            // The second that follows lets the planting finish before the next drag.
            game.DragCardTo(FirstCropCard(), tile);
            game.Host.RunFor(1.0);
        }

        var wheels = new System.Collections.Generic.List<OrchardIsle.Game.Crops.CropIndicator>();
        game.Host.Scene.FindAll(wheels);
        var bounds = new System.Collections.Generic.List<Rect>();
        foreach (var wheel in wheels)
        {
            var ring = wheel.progressWheel!.SceneObject.GetComponent<RectTransform>()!.ScreenBounds();
            var count = wheel.durationText!.RectTransform.ScreenBounds();
            // Joins the ring and the number into one rectangle, since either could run into a
            // neighbour. A ring from 10 to 50 and a number from 30 to 70 count as 10 to 70.
            var min = Vector2.Min(ring.Position, count.Position);
            var max = Vector2.Max(ring.Position + ring.Size, count.Position + count.Size);
            bounds.Add(Rect.Bounding(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)));
        }

        // Three wheels prove that all three cards were planted; with fewer, the comparison below
        // would check too little.
        Assert.Equal(3, bounds.Count);
        for (var i = 0; i < bounds.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no wheel with itself: 0-1, 0-2 and
            // 1-2.
            for (var j = i + 1; j < bounds.Count; j++)
            {
                var shared = bounds[i].Intersect(bounds[j]);
                // Wheels may touch: a shared width or height of zero is enough to count as apart.
                Assert.True(shared.Width <= 0f || shared.Height <= 0f, $"Wheels at {bounds[i]} and {bounds[j]} overlap.");
            }
        }
    }

    private static OrchardIsle.Engine.Tilemaps.CellCoordinate FreeCornerInView(MainSceneFixture game)
    {
        var grid = game.Parts.Island.gridManager!;
        foreach (var tile in grid.grid.Values)
        {
            var c = tile.coord;
            var screen = game.ScreenOf(tile.Transform.Position);
            // Only ground-level tiles in the middle of the screen qualify, which leaves room for
            // the two neighbours and their wheels.
            if (c.Z != 0 || screen.X is < 350f or > 900f || screen.Y is < 200f or > 420f)
            {
                continue;
            }

            var free = true;
            foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (1, 1) })
            {
                var cell = new OrchardIsle.Engine.Tilemaps.CellCoordinate(c.X + dx, c.Y + dy, 0);
                // A cell counts only if it exists, is empty and has no tile above it. The lookup
                // comes first, so near is read only when it was found, and one failing cell rules
                // out the corner.
                free &= grid.grid.TryGetValue(cell, out var near) && !near.HasObject && !grid.HasUpperZTile(cell);
            }

            if (free)
            {
                return c;
            }
        }

        throw new Xunit.Sdk.XunitException("No three free neighbouring tiles in view.");
    }

    private static Card FirstCropCard()
    {
        foreach (var card in CardController.Instance.cards)
        {
            // Cards marked as discarded are passed over, so a drag never starts on one that has
            // already left play.
            if (card is CropCard && !card.hasDiscarded)
            {
                return card;
            }
        }

        throw new Xunit.Sdk.XunitException("The hand holds no crop card.");
    }

    private static OrchardIsle.Game.Grid.ObjectDescription ObjectInView(MainSceneFixture game, string name)
    {
        var found = new System.Collections.Generic.List<OrchardIsle.Game.Grid.ObjectDescription>();
        game.Host.Scene.FindAll(found);
        foreach (var thing in found)
        {
            var screen = game.ScreenOf(thing.Transform.Position);
            // The name is that of the scene object, not the title shown in the tooltip. The bounds
            // keep the object near the middle of the screen, where the pointer can rest on it.
            if (thing.SceneObject.Name == name && screen.Y is > 120f and < 520f && screen.X is > 200f and < 1000f)
            {
                return thing;
            }
        }

        throw new Xunit.Sdk.XunitException($"No {name} in the middle of the screen.");
    }

    private static OrchardIsle.Game.Grid.GridTile BareTile(MainSceneFixture game)
    {
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var screen = game.ScreenOf(tile.Transform.Position);
            // The tile must be empty, so that the tooltip which appears is the tile's own and not
            // that of an object on it.
            if (!tile.HasObject && tile.coord.Z == 0 && screen.Y is > 200f and < 400f && screen.X is > 400f and < 900f)
            {
                return tile;
            }
        }

        throw new Xunit.Sdk.XunitException("No bare tile in the middle of the screen.");
    }

    /// <summary>
    /// The count is checked before the first entry is read, so an empty tooltip gives false and not
    /// an exception. Only the first entry decides.
    /// </summary>
    private static bool ShowsGoldLeaf() =>
        LabellingManager.Instance.IsShowing && LabellingManager.Instance.ShownEntries.Count > 0
        && LabellingManager.Instance.ShownEntries[0].title == "Gold Leaf";
}
