/*
 * Checks the registry that ties action ids to callbacks, first alone and then through the ring.
 * Two tests put a RadialMenuActions component on a bare headless scene and call it directly. The
 * third uses the game scene and the shared RadialMenuActions.Instance, where a right-button hold
 * opens the menu, so the slices it lists reflect the registrations at that moment.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.UI.Radial;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Radial;

/// <summary>The registry of the actions the radial menu's slices run, and which slices the ring shows.</summary>
public sealed class RadialMenuActionsTests
{
    [Fact]
    public void An_unregistered_action_runs_nothing_and_is_never_available()
    {
        using var host = new HeadlessHost();
        var actions = host.Scene.CreateObject("Actions").AddComponent<RadialMenuActions>();
        var runs = 0;
        actions.Register(RadialActionIds.Journal, () => runs++);
        // Read after the one registration, so the closing comparison shows that neither the failed
        // lookups nor unregistering an absent id moves Version.
        var version = actions.Version;

        Assert.False(actions.IsRegistered(RadialActionIds.Market));
        Assert.False(actions.IsAvailable(RadialActionIds.Market));
        Assert.False(actions.TryRun(RadialActionIds.Market));
        actions.Unregister(RadialActionIds.Market);

        Assert.Equal(0, runs);
        Assert.Equal(version, actions.Version);
    }

    [Fact]
    public void Registering_an_id_again_replaces_it_and_an_unavailable_action_does_not_run()
    {
        using var host = new HeadlessHost();
        var actions = host.Scene.CreateObject("Actions").AddComponent<RadialMenuActions>();
        var first = 0;
        var second = 0;
        var open = false;
        actions.Register(RadialActionIds.Options, () => first++);
        // The availability callback captures the local, so setting open to true later changes the
        // answer without a new registration.
        actions.Register(RadialActionIds.Options, () => second++, () => open);

        Assert.False(actions.TryRun(RadialActionIds.Options));
        open = true;
        Assert.True(actions.TryRun(RadialActionIds.Options));

        Assert.Equal(1, actions.Count);
        // The refused run added nothing and the accepted one reached the replacement, so the first
        // callback stays at 0 and the second at 1.
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void The_ring_leaves_out_slices_whose_action_nobody_registered_and_takes_them_in_once_registered()
    {
        using var radial = new RadialMenuScene();
        RadialMenuActions.Instance.Unregister(RadialActionIds.Market);
        RadialMenuActions.Instance.Unregister(RadialActionIds.Inventory);
        RadialMenuActions.Instance.Unregister(RadialActionIds.Options);
        radial.OpenAt(radial.OverIsland);
        Assert.Equal([RadialActionIds.Journal, RadialActionIds.EndCycle], ActionsOf(radial.Menu));
        radial.ReleaseRight();
        radial.Game.Host.RunFor(0.5);

        var opened = 0;
        RadialMenuActions.Instance.Register(RadialActionIds.Options, () => opened++, static () => false);
        radial.OpenAt(radial.OverIsland);
        // Options returns although its availability callback answers false: registration decides
        // membership. It also comes back between its neighbours, not at the end where the latest
        // registration would put it.
        Assert.Equal([RadialActionIds.Journal, RadialActionIds.Options, RadialActionIds.EndCycle], ActionsOf(radial.Menu));

        // Registered but unable to run now: dimmed, and letting go on it runs nothing.
        var options = radial.Slice(RadialActionIds.Options);
        Assert.False(options.IsAvailable);
        radial.MoveTo(RadialMenuScene.ScreenOf(options));
        radial.ReleaseRight();
        radial.Game.Host.RunFor(0.5);
        Assert.Equal(0, opened);
        Assert.False(radial.View.IsOpen);
    }

    private static string[] ActionsOf(RadialMenu menu) => Array.ConvertAll(menu.itemList.ToArray(), static item => item.actionId);
}
