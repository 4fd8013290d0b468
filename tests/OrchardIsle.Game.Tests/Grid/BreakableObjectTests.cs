/*
 * Checks the life of clickable island objects: losing points, cracking, fading out, freeing the
 * tile, and the chest that gives a card. Each test builds its own scene from the Pair map, takes
 * the object from its tile, then hits or clicks it directly or through simulated pointer input.
 * Fades and removal progress only while the scene's host runs, so the tests advance time by set
 * amounts between acting and asserting. The card tests read the hand from the shared GameManager
 * and compare it with its size beforehand, not with a fixed count.
 */
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class BreakableObjectTests
{
    /// <summary>
    /// Columns count from 0 at the left and the middle row is y = 1, so the rock stands at (1, 1),
    /// the pebble at (2, 1) and the chest at (3, 1).
    /// </summary>
    private const string Pair = """
        [island]
        name: Pair
        ground: tile_soil
        shallow: water_shallow
        deep: water_deep
        [legend]
        r = object Rock
        p = object Pebble
        c = object Chest
        [layer 0]
        ~~~~~
        ~###~
        ~~~~~
        [soil]
        .....
        .111.
        .....
        [objects]
        .....
        .rpc.
        .....
        """;

    [Fact]
    public void A_one_point_object_dies_without_a_health_event_and_ignores_clicks_while_it_fades()
    {
        using var island = new BuiltIslandScene(Pair);
        var pebble = (BreakableObject)island.Tile(2, 1).currentObject!;
        var healthEvents = 0;
        var deaths = 0;
        pebble.OnHealthChangedEvent += () => healthEvents++;
        pebble.OnDeadEvent += () => deaths++;

        pebble.OnClicked();
        // A tenth of a second is short enough that the pebble is still fading, so the second click
        // reaches an object that is dead but not yet destroyed.
        island.Host.RunFor(0.1);
        pebble.OnClicked();

        Assert.Equal(1, deaths);
        // The killing hit raises only the death event, so a listener that needs to know about the
        // last point must also subscribe to OnDeadEvent.
        Assert.Equal(0, healthEvents);
        Assert.Equal(0, pebble.currentHP);
        Assert.False(pebble.IsDestroyed);
    }

    [Fact]
    public void A_dead_object_fades_out_then_frees_its_tile()
    {
        using var island = new BuiltIslandScene(Pair);
        var tile = island.Tile(2, 1);
        var pebble = (BreakableObject)tile.currentObject!;
        GridObject? removed = null;
        pebble.OnObjectRemovedEvent += o => removed = o;

        pebble.OnHit();
        island.Host.RunFor(0.15);
        // The sprite is still opaque 0.15 s after the hit, partly faded at 0.3 s and gone by 0.5
        // s; changing the fade's delay or length moves these checkpoints.
        Assert.Equal(1f, pebble.sr!.Alpha, 2);
        island.Host.RunFor(0.15);
        Assert.InRange(pebble.sr.Alpha, 0.01f, 0.99f);
        island.Host.RunFor(0.2);

        Assert.Same(pebble, removed);
        Assert.True(pebble.IsDestroyed);
        // Both the occupant and the root mark have to be cleared, or the tile would still look
        // taken to later placements.
        Assert.False(tile.HasObject);
        Assert.False(tile.IsRootTile);
    }

    [Fact]
    public void A_hit_that_leaves_it_standing_raises_the_health_event_and_shows_cracks()
    {
        using var island = new BuiltIslandScene(Pair);
        var rock = (BreakableObject)island.Tile(1, 1).currentObject!;
        var healthEvents = 0;
        rock.OnHealthChangedEvent += () => healthEvents++;

        rock.OnClicked();

        Assert.Equal(1, healthEvents);
        // The rock starts with 3 points, so one click leaves 2.
        Assert.Equal(2, rock.currentHP);
        Assert.Equal(IslandSpriteNames.Rock + IslandSpriteNames.CrackedSuffix, rock.sr!.SpriteName);
    }

    /// <summary>
    /// The quotient is clamped: 1 / 4 gives 0.25, 9 / 3 is cut to 1 and -2 / 3 is raised to 0. A
    /// maximum of 0 yields 0 instead of a division result.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1f)]
    [InlineData(1, 4, 0.25f)]
    [InlineData(9, 3, 1f)]
    [InlineData(-2, 3, 0f)]
    [InlineData(1, 0, 0f)]
    public void HpPercentage_stays_within_zero_and_one(int current, int max, float expected)
    {
        using var island = new BuiltIslandScene(Pair);
        var rock = (BreakableObject)island.Tile(1, 1).currentObject!;
        rock.currentHP = current;
        rock.maxHP = max;

        Assert.Equal(expected, rock.HpPercentage, 3);
    }

    [Fact]
    public void The_highlight_tints_the_sprite_and_keeps_its_fade()
    {
        using var island = new BuiltIslandScene(Pair);
        var rock = (BreakableObject)island.Tile(1, 1).currentObject!;
        // Half transparency differs from an opaque tint, so the test fails if switching the
        // highlight overwrites the alpha of a running fade.
        rock.sr!.Alpha = 0.5f;

        rock.SetHighlight(true);
        Assert.Equal(rock.highlightTint.WithAlpha(0.5f), rock.sr.Color);
        rock.SetHighlight(false);
        Assert.Equal(rock.normalTint.WithAlpha(0.5f), rock.sr.Color);
    }

    [Fact]
    public void The_chest_gives_its_card_once_and_is_gone()
    {
        using var island = new BuiltIslandScene(Pair);
        var chest = island.Tile(3, 1).SceneObject.GetComponentInChildren<CollectibleObject>()!;
        Assert.True(island.Tile(3, 1).HasObject);
        var hand = GameManager.Instance.userData.CurrentHand;
        var before = hand.Count;

        chest.OnClicked();
        // The second click comes before any frame has run, so the chest itself must remember that
        // it was collected; otherwise the hand would grow by two.
        chest.OnClicked();
        island.Host.RunFrame();

        Assert.Equal(before + 1, hand.Count);
        Assert.Equal(CardID.Lemon, hand[^1]);
        Assert.True(chest.IsDestroyed);
        Assert.False(island.Tile(3, 1).HasObject);
    }

    [Fact]
    public void Three_clicks_with_the_pointer_clear_a_rock_and_a_click_opens_the_chest()
    {
        using var island = new BuiltIslandScene(Pair);
        island.AddInput();
        var tile = island.Tile(1, 1);
        var rock = (BreakableObject)tile.currentObject!;
        var hand = GameManager.Instance.userData.CurrentHand;
        var before = hand.Count;

        // One click for each of the rock's three points; the last brings it to 0 and starts the
        // fade, which is why the tile is checked only after another half second.
        for (var i = 0; i < 3; i++)
        {
            island.ClickAt(island.ScreenOf(tile));
        }

        Assert.Equal(0, rock.currentHP);
        island.Host.RunFor(0.5);
        Assert.False(tile.HasObject);
        Assert.True(rock.IsDestroyed);

        island.ClickAt(island.ScreenOf(island.Tile(3, 1)));
        Assert.Equal(before + 1, hand.Count);
    }

    [Fact]
    public void Confirming_a_breakable_binds_it_to_a_health_bar()
    {
        using var island = new BuiltIslandScene(Pair);
        var bars = HealthBarRig.Build(island.Host.Scene);
        // The island has already put a rock here, so it is removed and a frame run to leave the
        // tile free for the one created by hand.
        island.Tile(1, 1).currentObject!.RemoveObject();
        island.Host.RunFrame();
        var rock = island.Host.Scene.CreateObject("Rock").AddComponent<BreakableObject>();
        // Confirming places the object on its root tile, so this must be set first.
        rock.rootTile = island.Tile(1, 1);

        rock.OnConfirmPlacement();

        Assert.Contains(bars.healthBars, bar => bar.linkedObject == rock);
        Assert.Same(rock, island.Grid.grid[new CellCoordinate(1, 1, 0)].currentObject);
    }
}
