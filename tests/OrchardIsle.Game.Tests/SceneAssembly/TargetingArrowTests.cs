/*
 * Drives a real main scene through simulated pointer input to check the arrow that a dragged crop
 * card aims at a tile. The test starts play, takes the first card of the hand, and drags it to the
 * tile FreeTileNear picks. It checks the arrow and the drawing order while the card is held, then
 * releases away from the island. The host must run frames between input changes, because the game
 * sees the pointer only as frames pass.
 */
using System.Numerics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The arrow from a crop card parked above the hand to the tile it would be planted on.</summary>
public sealed class TargetingArrowTests
{
    [Fact]
    public void A_card_dragged_over_the_island_points_its_arrow_at_the_free_tile_and_lets_go_of_it_on_release()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var arrow = CardController.Instance.targetingArrows!;
        Assert.False(arrow.SceneObject.ActiveSelf);

        // Indexing the hand works only once the start click above has had its time to deal cards.
        var card = CardController.Instance.cards[0];
        var tile = FreeTileNear(game, new Vector2(640f, 260f));
        var from = card.ScreenPosition;
        var to = game.ScreenOf(tile.Transform.Position);
        game.Host.Input.MovePointer(from);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        // Twelve frames of movement make this a drag rather than a jump; starting at 1 skips the
        // point already pressed, and 12 / 12f lands exactly on the tile.
        for (var i = 1; i <= 12; i++)
        {
            game.Host.Input.MovePointer(Vector2.Lerp(from, to, i / 12f));
            game.Host.RunFrame();
        }

        game.Host.RunFor(0.4);
        Assert.True(arrow.SceneObject.ActiveInHierarchy);

        // The parked card draws over its own arrow, the rest of the hand and the HUD.
        var visualCanvas = card.cardVisual!.SceneObject.GetComponent<OrchardIsle.Engine.UI.Canvas>()!;
        Assert.True(visualCanvas.OverrideSorting, $"order {visualCanvas.SortOrder}");
        var handCanvas = game.Parts.Hand.cardRoot!.SceneObject.GetComponentInParent<OrchardIsle.Engine.UI.Canvas>()!;
        Assert.True(visualCanvas.SortOrder > handCanvas.SortOrder, $"card {visualCanvas.SortOrder}, hand {handCanvas.SortOrder} on {handCanvas.SceneObject.Name}");
        // The arrow's end is in 1920-wide canvas units and the tile's position in 1280-wide screen
        // pixels, so a canvas x of 960 compares as 640; two pixels of error are allowed.
        var scale = 1280f / 1920f;
        Assert.InRange(Vector2.Distance(new Vector2(arrow.endPos.X, arrow.endPos.Y) * scale, to), 0f, 2f);
        Assert.Equal(15, arrow.nodes.Count);

        // The pointer leaves the tile before the release, so the card is let go in the screen's
        // corner and not over the tile.
        game.Host.Input.MovePointer(new Vector2(8f, 8f));
        game.Host.RunFrames(2);
        game.Host.Input.Release();
        game.Host.RunFrames(2);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Nearness is measured on screen, not in grid steps, and only unoccupied tiles at Z 0 count.
    /// On a tie the first tile met stays; with no free tile the result is null despite its type.
    /// </summary>
    private static GridTile FreeTileNear(MainSceneFixture game, Vector2 screen)
    {
        GridTile? best = null;
        var bestDistance = float.MaxValue;
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var distance = Vector2.Distance(game.ScreenOf(tile.Transform.Position), screen);
            if (!tile.HasObject && tile.coord.Z == 0 && distance < bestDistance)
            {
                best = tile;
                bestDistance = distance;
            }
        }

        return best!;
    }
}
