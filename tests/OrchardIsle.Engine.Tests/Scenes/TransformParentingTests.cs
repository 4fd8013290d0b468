/*
 * Pins what SetParent does to an object's placement and which parents it refuses. By default the
 * local values are recomputed so that the world placement stays; with keepWorldPosition false the
 * local values stay and the world placement changes. The object itself, its descendants and
 * objects of another scene are refused with an exception, and the old parent remains. Activity
 * follows the new parent too, so a move can pause or resume a component.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;
using static OrchardIsle.Engine.Tests.Fixtures.Hook;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class TransformParentingTests
{
    [Fact]
    public void Reparenting_keeps_the_world_placement_by_default()
    {
        using var host = new HeadlessHost();
        var tray = host.Scene.CreateObject("Tray").Transform;
        tray.LocalPosition = new Vector3(1f, 1f, 0f);
        tray.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        tray.LocalScale = new Vector3(2f);
        var apple = host.Scene.CreateObject("Apple").Transform;
        apple.LocalPosition = new Vector3(2f, 0f, 0f);

        apple.SetParent(tray);

        Assert.Same(tray, apple.Parent);
        VectorAssert.Near(new Vector3(2f, 0f, 0f), apple.Position);
        VectorAssert.Near(Vector3.Zero, apple.EulerAngles);
        VectorAssert.Near(Vector3.One, apple.LossyScale);
        // Undoes the tray's placement step by step: (2, 0) less (1, 1) is (1, -1), turned by -90
        // degrees it is (-1, -1), and divided by the scale 2 it is (-0.5, -0.5).
        VectorAssert.Near(new Vector3(-0.5f, -0.5f, 0f), apple.LocalPosition);
        VectorAssert.Near(new Vector3(0f, 0f, -90f), apple.LocalEulerAngles);

        // A null parent makes the apple a root again, placed last, and its local values then equal
        // its world values.
        apple.SetParent(null);

        Assert.Null(apple.Parent);
        Assert.Same(apple, host.Scene.Roots[^1]);
        VectorAssert.Near(new Vector3(2f, 0f, 0f), apple.Position);
        VectorAssert.Near(new Vector3(2f, 0f, 0f), apple.LocalPosition);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_position_keeps_the_local_values()
    {
        using var host = new HeadlessHost();
        var tray = host.Scene.CreateObject("Tray").Transform;
        tray.LocalPosition = new Vector3(1f, 1f, 0f);
        tray.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        tray.LocalScale = new Vector3(2f);
        var apple = host.Scene.CreateObject("Apple").Transform;
        apple.LocalPosition = new Vector3(2f, 0f, 0f);

        apple.SetParent(tray, keepWorldPosition: false);

        VectorAssert.Near(new Vector3(2f, 0f, 0f), apple.LocalPosition);
        // The local (2, 0) is scaled to (4, 0), turned by 90 degrees to (0, 4), then moved by (1,
        // 1) to (1, 5).
        VectorAssert.Near(new Vector3(1f, 5f, 0f), apple.Position);
        Assert.DoesNotContain(apple, host.Scene.Roots);
        Assert.Same(apple, tray.GetChild(0));
    }

    [Fact]
    public void An_object_cannot_be_parented_under_itself_or_its_descendants()
    {
        using var host = new HeadlessHost();
        var tree = host.Scene.CreateObject("Tree").Transform;
        var branch = host.Scene.CreateObject("Branch", tree).Transform;
        var twig = host.Scene.CreateObject("Twig", branch).Transform;

        // Tries the object itself, a descendant two levels down, and a direct child without
        // keeping the world position. Any of them would close a loop in which climbing from parent
        // to parent never reaches a root.
        Assert.Throws<InvalidOperationException>(() => tree.SetParent(tree));
        Assert.Throws<InvalidOperationException>(() => tree.SetParent(twig));
        Assert.Throws<InvalidOperationException>(() => branch.SetParent(twig, keepWorldPosition: false));

        // A refused call must leave the existing links as they were.
        Assert.Null(tree.Parent);
        Assert.Same(tree, branch.Parent);
        Assert.Same(branch, twig.Parent);
        Assert.True(tree.IsAncestorOf(twig));
        Assert.False(twig.IsAncestorOf(tree));
    }

    [Fact]
    public void An_object_cannot_be_parented_into_another_scene()
    {
        using var host = new HeadlessHost();
        using var otherHost = new HeadlessHost();
        var apple = host.Scene.CreateObject("Apple").Transform;
        var foreignTray = otherHost.Scene.CreateObject("Tray").Transform;

        Assert.Throws<InvalidOperationException>(() => apple.SetParent(foreignTray));
        Assert.Null(apple.Parent);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_pauses_it_and_moving_it_back_resumes_it()
    {
        using var host = new HeadlessHost();
        var closedCrate = host.Scene.CreateObject("Closed crate", active: false).Transform;
        var pear = host.Scene.CreateObject("Pear").AddComponent<HookRecorder>();
        host.RunFrame();

        // Has the same effect as deactivating a parent: it adds Disabled, and the frame run under
        // the crate adds nothing. Moving back adds Enabled and the updates, but no second Start.
        pear.Transform.SetParent(closedCrate);
        host.RunFrame();
        pear.Transform.SetParent(null);
        host.RunFrame();

        Assert.Equal(new[] { Created, Enabled, Start, Update, LateUpdate, Disabled, Enabled, Update, LateUpdate }, pear.Calls);
    }
}
