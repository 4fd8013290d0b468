/*
 * Pins which objects the searches see and in what order. CountObjects includes inactive objects,
 * while FindFirst, FindAll and FindWithTag pass over those that are inactive themselves or through
 * a parent. Searches down the tree go depth-first in sibling order, and GetComponentInParent
 * climbs from the object itself. Several trees hold decoys ahead of the expected match, so keep
 * their creation order.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class SceneQueryTests
{
    [Fact]
    public void CountObjects_counts_inactive_and_nested_objects_and_drops_destroyed_ones()
    {
        using var host = new HeadlessHost();
        var scene = host.Scene;
        var barn = scene.CreateObject("Barn", active: false);
        // Floor is created under Barn and Loft under Floor, so with Shed the count is 4, three of
        // them in an inactive tree.
        scene.CreateObject("Loft", scene.CreateObject("Floor", barn.Transform).Transform);
        var shed = scene.CreateObject("Shed");
        Assert.Equal(4, scene.CountObjects());

        shed.DestroyImmediate();
        Assert.Equal(3, scene.CountObjects());
    }

    [Fact]
    public void FindFirst_returns_the_first_component_on_an_active_object_that_is_not_destroyed()
    {
        using var host = new HeadlessHost();
        var scene = host.Scene;
        Assert.Null(scene.FindFirst<Marker>());

        scene.CreateObject("Inactive", active: false).AddComponent<Marker>();
        var closedBarn = scene.CreateObject("Closed barn", active: false);
        // Active by its own flag but under an inactive parent, so it must be skipped as well.
        scene.CreateObject("Inside closed barn", closedBarn.Transform).AddComponent<Marker>();
        scene.CreateObject("Destroyed").AddComponent<Marker>().SceneObject.DestroyImmediate();
        var first = scene.CreateObject("First").AddComponent<Marker>();
        var second = scene.CreateObject("Second").AddComponent<Marker>();

        Assert.Same(first, scene.FindFirst<Marker>());
        var all = new List<Marker>();
        scene.FindAll(all);
        Assert.Equal(new[] { first, second }, all);

        // A requested destruction takes effect at the end of the frame, so until then the marker
        // is still found.
        first.SceneObject.Destroy();
        Assert.Same(first, scene.FindFirst<Marker>());
        host.RunFrame();
        Assert.Same(second, scene.FindFirst<Marker>());
    }

    [Fact]
    public void FindWithTag_searches_active_objects_depth_first_from_the_roots()
    {
        using var host = new HeadlessHost();
        var scene = host.Scene;
        var hiddenField = scene.CreateObject("Hidden field", active: false);
        scene.CreateObject("Hidden card", hiddenField.Transform).Tag = "Card";
        var hand = scene.CreateObject("Hand");
        var slot = scene.CreateObject("Slot", hand.Transform);
        var nestedCard = scene.CreateObject("Nested card", slot.Transform);
        nestedCard.Tag = "Card";
        // Nearer to the hand than the nested card, but after Slot among its children. A
        // breadth-first search would return this one; depth-first finishes Slot's subtree before
        // reaching it.
        scene.CreateObject("Later card", hand.Transform).Tag = "Card";

        Assert.Same(nestedCard, scene.FindWithTag("Card"));
        Assert.True(nestedCard.CompareTag("Card"));
        // Tags are compared with regard to case, and a search without a match gives null.
        Assert.Null(scene.FindWithTag("card"));
        Assert.Equal("Untagged", hand.Tag);
    }

    [Fact]
    public void GetComponentInChildren_looks_at_the_object_first_then_depth_first_and_skips_inactive_objects_unless_asked()
    {
        using var host = new HeadlessHost();
        var scene = host.Scene;
        var board = scene.CreateObject("Board");
        var closedRow = scene.CreateObject("Closed row", board.Transform, active: false);
        var hiddenMarker = scene.CreateObject("Hidden", closedRow.Transform).AddComponent<Marker>();
        var row = scene.CreateObject("Row", board.Transform);
        // Three levels below the board, while Later sits only two below, so the result again tells
        // depth-first from breadth-first.
        var deepMarker = scene.CreateObject("Deep", scene.CreateObject("Cell", row.Transform).Transform).AddComponent<Marker>();
        scene.CreateObject("Later", row.Transform).AddComponent<Marker>();

        Assert.Same(deepMarker, board.GetComponentInChildren<Marker>());
        Assert.Same(hiddenMarker, board.GetComponentInChildren<Marker>(includeInactive: true));
        // The object asked is itself inactive, so it yields nothing although a marker lies beneath
        // it.
        Assert.Null(closedRow.GetComponentInChildren<Marker>());

        var boardMarker = board.AddComponent<Marker>();
        Assert.Same(boardMarker, board.GetComponentInChildren<Marker>());
    }

    [Fact]
    public void GetComponentInParent_finds_the_nearest_one_up_the_chain()
    {
        using var host = new HeadlessHost();
        var scene = host.Scene;
        var island = scene.CreateObject("Island");
        var islandMarker = island.AddComponent<Marker>();
        var orchard = scene.CreateObject("Orchard", island.Transform);
        var tree = scene.CreateObject("Tree", orchard.Transform);

        // The tree and the orchard have no marker, so the search climbs two levels. Once the tree
        // has its own, that one counts as nearest.
        Assert.Same(islandMarker, tree.GetComponentInParent<Marker>());
        Assert.Null(tree.GetComponentInParent<HookRecorder>());
        var treeMarker = tree.AddComponent<Marker>();
        Assert.Same(treeMarker, tree.GetComponentInParent<Marker>());
    }
}
