/*
 * Drags a lemon card from the hand onto a small island and follows the object it brings with it.
 * While the card is held over the island it has a linkedObject, here a PlantedObject that counts
 * its confirmations and cancellations; the release then either plants it and uses up the card, or
 * cancels it and keeps the card. The cards and the placement controller both react to that
 * release, so the main cases run with either one hearing it first.
 */
using System.Numerics;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>A crop card dragged out of the hand onto the island, as the player plants.</summary>
public sealed class PlaceableCardTests
{
    /// <summary>
    /// The slot must hand over the very template registered in the grid object library under the
    /// lemon's configured object name, so a lookup by another name would fail here.
    /// </summary>
    [Fact]
    public void A_crop_card_is_dealt_into_a_placeable_slot_that_hands_it_the_object_it_plants()
    {
        using var scene = new IslandHandScene(false);
        var lemon = scene.Deal(CardID.Lemon);

        var slot = Assert.IsType<PlaceableCardSlot>(lemon.slot);
        Assert.Same(lemon, slot.placeableCard);
        Assert.True(GridObjectLibrary.Instance.TryGet(ConfigManager.Instance.cardObjectConfig.Collection[CardID.Lemon], out var planted));
        Assert.Same(planted, slot.placeableCard!.objectPrefab);
    }

    /// <summary>
    /// The flag only changes who hears the release first; the outcome must be the same in both
    /// orders.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dragged_onto_a_free_tile_the_card_is_played_and_its_object_confirmed_once_there(bool placementUpdatesFirst)
    {
        using var scene = new IslandHandScene(placementUpdatesFirst);
        scene.Stamina.CurrentStamina = 3;
        var lemon = (PlaceableCard)scene.Deal(CardID.Lemon);
        var free = scene.Tile(1, 1);

        scene.DragTo(lemon, free);
        // Everything up to the release is checked with the button still down: the object already
        // exists, is linked to the card and shows its preview on the tile.
        var planted = Assert.IsType<PlantedObject>(lemon.linkedObject);
        Assert.False(lemon.isInHandArea);
        Assert.Same(free, lemon.rootTile);
        Assert.True(planted.canShowPreview);
        Assert.True(planted.SceneObject.ActiveSelf);
        scene.ReleaseAndSettle();

        Assert.Same(lemon, planted.Card);
        // Exact counts catch a release handled twice, once through the card and once through the
        // placement controller.
        Assert.Equal((1, 0), (planted.Confirmations, planted.Cancellations));
        Assert.Same(planted, free.currentObject);
        Assert.True(lemon.IsDestroyed);
        Assert.Empty(scene.Hand.cards);
        Assert.Empty(scene.Cards.UserData.CurrentHand);
        Assert.Null(scene.Placement.currentObject);
    }

    /// <summary>
    /// The four rows pair each obstacle, an occupied tile or 0 stamina, with each order of hearing
    /// the release.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Onto_an_occupied_tile_or_short_of_stamina_the_placement_is_cancelled_and_the_card_stays(bool shortOfStamina, bool placementUpdatesFirst)
    {
        // SoundNames.Empty is the only audible sound, and it is expected for the stamina refusal
        // but not for the occupied tile.
        using var scene = new IslandHandScene(placementUpdatesFirst, SoundNames.Empty);
        scene.Stamina.CurrentStamina = shortOfStamina ? 0 : 3;
        var lemon = (PlaceableCard)scene.Deal(CardID.Lemon);

        // The rock stands on (3, 1).
        scene.DragTo(lemon, shortOfStamina ? scene.Tile(1, 1) : scene.Tile(3, 1));
        var planted = Assert.IsType<PlantedObject>(lemon.linkedObject);
        // The preview depends on the tile and not on stamina: it shows on the free tile (1, 1)
        // even with 0 stamina, and is withheld on the rock's tile.
        Assert.Equal(shortOfStamina, planted.canShowPreview);
        scene.ReleaseAndSettle();

        Assert.Equal((0, 1), (planted.Confirmations, planted.Cancellations));
        Assert.True(planted.IsDestroyed);
        Assert.Null(lemon.linkedObject);
        Assert.Contains(lemon, scene.Hand.cards);
        Assert.Equal([CardID.Lemon], scene.Cards.UserData.CurrentHand);
        Assert.True(lemon.isInHandArea);
        Assert.Equal(shortOfStamina, scene.Cards.IsSoundPlaying);
        Assert.Null(scene.Placement.currentObject);
    }

    /// <summary>
    /// The island must lie behind the hand for this case to mean anything, so the camera is moved
    /// until a tile sits under the card's resting place. The card then goes out to a tile, comes
    /// back and is released at home.
    /// </summary>
    [Fact]
    public void Released_back_over_the_hand_above_a_tile_nothing_is_planted()
    {
        using var scene = new IslandHandScene(false);
        scene.Stamina.CurrentStamina = 3;
        var lemon = (PlaceableCard)scene.Deal(CardID.Lemon);
        var home = lemon.ScreenPosition;
        // A smaller orthographic size magnifies the island. This comes before the conversion
        // below, which depends on the zoom.
        scene.Camera.OrthographicSize = 1f;
        var under = scene.Camera.ScreenToWorld(home);
        var behindHand = scene.Tile(4, 1);
        // Shifting the camera by the tile's position minus the point now under the card brings
        // that tile there. With the point at x 2 and the tile at x 5, the camera moves by 3 and
        // the same screen point then shows x 5.
        scene.Camera.Position += new Vector2(behindHand.Transform.Position.X - under.X, behindHand.Transform.Position.Y - under.Y);
        // Searched for after the camera has moved, since the tiles' screen positions depend on it.
        var aimed = FirstTileAboveTheHand(scene);
        scene.DragTo(lemon, aimed);
        var planted = (PlantedObject)lemon.linkedObject!;
        Assert.Same(aimed, lemon.rootTile);

        scene.Cards.MovePointer(home, 12);
        scene.Host.RunFor(0.3);
        // A tile really is under the pointer, so being over the hand is what prevents planting,
        // not a lack of anywhere to plant.
        Assert.NotNull(InputManager.Instance!.GetSelectedTile());
        Assert.True(lemon.isInHandArea);
        Assert.Null(lemon.rootTile);
        scene.ReleaseAndSettle();

        Assert.Equal(0, planted.Confirmations);
        Assert.Contains(lemon, scene.Hand.cards);
    }

    /// <summary>
    /// Returns the first unoccupied tile whose centre lies in the open part of the canvas, and
    /// throws when there is none, so a poor camera setup fails with its own message.
    /// </summary>
    private static GridTile FirstTileAboveTheHand(IslandHandScene scene)
    {
        foreach (var tile in scene.Grid.grid.Values)
        {
            // Dividing by the scale turns screen pixels into canvas units, so the limits below
            // hold at any screen size.
            var screen = scene.Camera.WorldToScreen(tile.Transform.Position) / scene.Cards.Scale;
            if (screen.Y is > 100f and < 700f && screen.X is > 100f and < 1800f && tile.currentObject is null)
            {
                return tile;
            }
        }

        throw new Xunit.Sdk.XunitException("No free tile shows above the hand.");
    }
}
