/*
 * Checks the pool of health bars that follows breakable objects: binding, the animation after a
 * hit, reuse, and the rule of one manager per scene. Each test builds the island first, then the
 * bar rig, and runs a frame so that the breakables already standing have their bars. Hits are
 * dealt directly to the object, and the bars are read at chosen moments while the host advances
 * time.
 */
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public class HealthBarTests
{
    /// <summary>
    /// A rock has 3 points and a pebble 1, so the tests tell their bars apart by maxHP.
    /// </summary>
    private const string Level = """
        [island]
        name: Pair
        ground: tile_soil
        shallow: water_shallow
        deep: water_deep
        [legend]
        r = object Rock
        p = object Pebble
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
        .rp..
        .....
        """;


    [Fact]
    public void Every_breakable_the_island_puts_down_gets_its_own_hidden_full_bar()
    {
        using var island = new BuiltIslandScene(Level);
        var bars = HealthBarRig.Build(island.Host.Scene);
        island.Host.RunFrame();

        Assert.Equal(2, bars.healthBars.Count);
        foreach (var bar in bars.healthBars)
        {
            Assert.NotNull(bar.linkedObject);
            Assert.Equal(0f, bar.canvasGroup!.Alpha);
            Assert.Equal(1f, bar.hpFill!.FillAmount);
        }
    }

    [Fact]
    public void Two_quick_hits_restart_the_show_and_the_trailing_fill_catches_up_from_where_it_was()
    {
        using var island = new BuiltIslandScene(Level);
        var bars = HealthBarRig.Build(island.Host.Scene);
        island.Host.RunFrame();
        var bar = bars.healthBars.Find(b => b.linkedObject!.maxHP == 3)!;
        var rock = bar.linkedObject!;

        rock.OnHit();
        // The front fill is already at 2 / 3 while the trailing fill is still on its way down from
        // 1, so the second hit lands in the middle of the animation.
        island.Host.RunFor(0.35);
        var trailing = bar.easeHpFill!.FillAmount;
        Assert.InRange(trailing, 2f / 3f, 0.999f);
        Assert.Equal(2f / 3f, bar.hpFill!.FillAmount, 3);

        rock.OnHit();
        island.Host.RunFrame();
        // A restart must neither jump back to full nor snap to 2 / 3; the movement of a single
        // frame disappears in the two decimals compared.
        Assert.Equal(trailing, bar.easeHpFill.FillAmount, 2);
        Assert.True(bar.canvasGroup!.Alpha > 0f);

        // Two seconds let the whole show finish: the trailing fill settles at 1 / 3, the bar is
        // hidden again and its root is back at its resting position.
        island.Host.RunFor(2);
        Assert.Equal(1f / 3f, bar.easeHpFill.FillAmount, 3);
        Assert.Equal(0f, bar.canvasGroup.Alpha);
        Assert.Equal(System.Numerics.Vector3.Zero, bar.root!.LocalPosition);
    }

    [Fact]
    public void A_bar_whose_object_broke_is_reused_full_and_the_pool_never_shrinks()
    {
        using var island = new BuiltIslandScene(Level);
        var bars = HealthBarRig.Build(island.Host.Scene);
        island.Host.RunFrame();
        var pebbleBar = bars.healthBars.Find(b => b.linkedObject!.maxHP == 1)!;

        pebbleBar.linkedObject!.OnHit();
        // Half a second covers the pebble's fade and removal, after which its bar is free to be
        // bound again.
        island.Host.RunFor(0.5);
        Assert.True(pebbleBar.IsAvailable);

        var stone = island.Host.Scene.CreateObject("Stone").AddComponent<BreakableObject>();
        bars.BindToHealthBar(stone);
        island.Host.RunFor(1);
        // The rock still holds the other bar, so the stone must take over the pebble's, and the
        // fill emptied by the pebble has to be full again.
        Assert.Equal(2, bars.healthBars.Count);
        Assert.Same(stone, pebbleBar.linkedObject);
        Assert.Equal(1f, pebbleBar.hpFill!.FillAmount);
        Assert.Equal(1f, pebbleBar.easeHpFill!.FillAmount);

        var another = island.Host.Scene.CreateObject("Another").AddComponent<BreakableObject>();
        // Both bars are now in use, so this binding makes the pool grow to three.
        bars.BindToHealthBar(another);
        Assert.Equal(3, bars.healthBars.Count);
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        using var island = new BuiltIslandScene(Level);
        var first = HealthBarRig.Build(island.Host.Scene);
        var second = HealthBarRig.Build(island.Host.Scene);
        // The duplicate is checked after a frame has run; the shared instance must still be the
        // first manager, since bars already bound belong to it.
        island.Host.RunFrame();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, HealthBarManager.Instance);
    }
}
