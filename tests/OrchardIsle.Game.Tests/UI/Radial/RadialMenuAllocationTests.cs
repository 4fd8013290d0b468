/*
 * Guards the per-frame cost of the radial menu by comparing allocated bytes around frames in which
 * the pointer shakes. A first open, hover and release warms up the elements; the hold and the
 * resting highlight are then measured in turn within one scene.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Radial;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Radial;

public sealed class RadialMenuAllocationTests
{
    [Fact]
    public void Holding_for_the_menu_and_resting_on_a_slice_allocate_nothing_while_the_pointer_trembles()
    {
        using var radial = new RadialMenuScene();
        var at = radial.OverIsland;

        // Once through, so every element has been shown before.
        radial.OpenAt(at);
        radial.MoveTo(RadialMenuScene.ScreenOf(radial.Slice(RadialActionIds.Journal)));
        radial.MoveTo(at);
        radial.ReleaseRight();
        radial.Game.Host.RunFor(0.5);

        // At 0.3 of the hold the ring is already showing while enough time is left for ten
        // measured frames before the menu opens.
        radial.PressAndHoldRight(at, radial.View.holdDuration * 0.3);
        // One window only: three in a row would outlast the hold and measure the menu opening.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Tremble(radial, at, 10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(radial.View.progressBar!.SceneObject.ActiveSelf);

        radial.Game.Host.RunFor(radial.View.holdDuration);
        var slice = RadialMenuScene.ScreenOf(radial.Slice(RadialActionIds.EndCycle));
        radial.MoveTo(slice);
        radial.Game.Host.RunFor(0.5);
        Assert.Equal(0, SteadyAllocation.Measure(() => Tremble(radial, slice, 60)));

        // Going back to the hub first leaves no slice under the pointer, so the release does not
        // end the cycle.
        radial.MoveTo(radial.Menu.ScreenCentre);
        radial.Game.Host.Input.Release(PointerButton.Secondary);
        radial.Game.Host.RunFor(0.5);
    }

    private static void Tremble(RadialMenuScene radial, Vector2 at, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The x offset cycles through -2, -1, 0 and 1 pixels, so the pointer moves on
            // successive frames yet stays near its point.
            radial.Game.Host.Input.MovePointer(at + new Vector2((i & 3) - 2f, 0f));
            radial.Game.Host.RunFrame();
        }
    }
}
