/*
 * Tests the match between the ring as drawn and the ring as picked. Three tests open the menu in
 * the game scene and compare pointer positions with its highlight, its drawn bounds or its
 * closing. The last needs no scene: it asks RadialMenuGeometry directly which slice lies at an
 * angle, using Towards to place the points.
 */
using System;
using System.Numerics;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Radial;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Radial;

/// <summary>Which slice the pointer picks on the open menu, at the window's scale.</summary>
public sealed class RadialMenuRingTests
{
    /// <summary>
    /// The shares sit just either side of each edge: 0.97 and 1.03 of the hub radius, 0.98 and 1.02
    /// of the rim radius. The others lie well clear of the edge.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(false, 0.97f, false)]
    [InlineData(false, 1.03f, true)]
    [InlineData(true, 0.7f, true)]
    [InlineData(true, 0.98f, true)]
    [InlineData(true, 1.02f, false)]
    [InlineData(true, 1.3f, false)]
    public void A_pointer_picks_a_slice_only_between_the_drawn_hub_and_rim(bool ofRim, float share, bool picks)
    {
        using var radial = new RadialMenuScene();
        radial.OpenAt(radial.OverIsland);
        var menu = radial.Menu;

        // A share of the authored radius (hundreds of canvas units), in pixels of this window.
        var radius = ofRim ? menu.outerRadius : menu.innerRadius;
        var pixels = share * radius * RadialMenuGeometry.RadiusUnit * menu.CanvasScale;
        // Aiming along the first slice's icon fixes the angle, so distance from the centre is what
        // decides whether that slice is picked.
        var direction = Vector2.Normalize(RadialMenuScene.ScreenOf(menu.itemList[0]) - menu.ScreenCentre);
        radial.MoveTo(menu.ScreenCentre + (direction * pixels), steps: 1);

        Assert.Equal(picks, menu.HighlightedItem == menu.itemList[0]);
        Assert.Equal(picks, menu.selectionBar!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_ring_drawn_at_the_window_scale_is_the_ring_the_pointer_picks_on()
    {
        using var radial = new RadialMenuScene();
        radial.OpenAt(radial.OverIsland);
        radial.Game.Host.RunFor(0.5);
        var menu = radial.Menu;

        var drawn = menu.barRect!.ScreenBounds();
        var hub = menu.maskRect!.ScreenBounds();
        var (inner, outer) = menu.Geometry.ScreenRadii(menu.CanvasScale);

        // The bounds are full diameters while ScreenRadii gives radii, hence the halving; half a
        // pixel is allowed for rounding.
        Assert.Equal(drawn.Width * 0.5f, outer, 0.5f);
        Assert.Equal(hub.Width * 0.5f, inner, 0.5f);
        Assert.True(Vector2.Distance(drawn.Center, menu.ScreenCentre) < 0.5f);
    }

    [Fact]
    public void A_click_beyond_the_rim_closes_the_menu_and_runs_nothing()
    {
        using var radial = new RadialMenuScene();
        var cycle = CycleSystem.Instance.currentCycle;
        radial.OpenAt(radial.OverIsland);
        var menu = radial.Menu;
        var (_, outer) = menu.Geometry.ScreenRadii(menu.CanvasScale);
        // Twenty pixels past the rim in the direction of the End Cycle slice, so a pick by angle
        // alone would run it and change the cycle number compared below.
        var beyond = menu.ScreenCentre + (Vector2.Normalize(RadialMenuScene.ScreenOf(radial.Slice(RadialActionIds.EndCycle)) - menu.ScreenCentre) * (outer + 20f));

        radial.MoveTo(beyond, steps: 4);
        radial.Game.Host.Input.Press();
        radial.Game.Host.RunFrame();
        radial.Game.Host.Input.Release();
        radial.Game.Host.RunFor(0.5);

        Assert.False(radial.View.IsOpen);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
        // The right button has been down since OpenAt; it is let go after the checks because the
        // left click is what has to close the menu.
        radial.ReleaseRight();
    }

    [Theory]
    [InlineData(360f, 4)]
    [InlineData(360f, 5)]
    [InlineData(180f, 3)]
    [InlineData(270f, 4)]
    public void Each_slice_is_picked_across_its_own_arc_and_nothing_past_a_partial_arc(float menuAngle, int count)
    {
        var geometry = new RadialMenuGeometry(menuAngle, 1f, 2f, count);
        var centre = new Vector2(400f, 300f);
        for (var slice = 0; slice < count; slice++)
        {
            foreach (var within in new[] { 0.1f, 0.5f, 0.9f })
            {
                // Slice 0 begins half the arc counter-clockwise from up, and later slices follow
                // clockwise, one Step each. The samples at 0.1, 0.5 and 0.9 cover both ends and
                // the middle of a slice.
                var angle = (menuAngle * 0.5f) - (geometry.Step * (slice + within));
                // With radii 1 and 2 in hundreds of units and a scale of 1, the ring spans 100 to
                // 200 pixels, so 150 is midway and only the angle matters.
                Assert.Equal(slice, geometry.SliceAt(centre, centre + Towards(angle, 150f), 1f));
            }
        }

        if (menuAngle < 360f)
        {
            // The middle of the open gap, which works out at 180 degrees for any partial arc: 90 +
            // 90 for 180, 135 + 45 for 270. That is straight down.
            var past = (menuAngle * 0.5f) + ((360f - menuAngle) * 0.5f);
            Assert.Equal(-1, geometry.SliceAt(centre, centre + Towards(past, 150f), 1f));
        }
    }

    /// <summary>A point <paramref name="distance"/> pixels from the centre at a counter-clockwise
    /// angle from up, on a y-down screen.</summary>
    private static Vector2 Towards(float degrees, float distance)
    {
        var radians = degrees * (MathF.PI / 180f);
        // Both parts are negated because y grows downwards: 0 degrees gives (0, -1), which is up,
        // and 90 gives (-1, 0), which is left.
        return new Vector2(-MathF.Sin(radians), -MathF.Cos(radians)) * distance;
    }
}
