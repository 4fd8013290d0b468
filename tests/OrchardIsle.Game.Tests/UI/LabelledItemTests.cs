/*
 * Drives a hoverable element through a real canvas and event system, so that showing, growing,
 * clicking and leaving are tested as pointer input and not as direct calls. The constructor builds
 * the scene and works out a point on the element, and xUnit makes a new instance for each test, so
 * no hover or click state carries over. Tests move the pointer with PointAt, let time pass on the
 * host, and then read the labels and the element's scale.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>A button-sized element with a hover tooltip on a canvas that takes the pointer.</summary>
public sealed class LabelledItemTests : IDisposable
{
    private const float WaitSeconds = 0.5f;
    private readonly TooltipScene scene = new();
    private readonly Vector2 onItem;
    private readonly Vector2 offItem = new(5f, 5f);

    public LabelledItemTests()
    {
        var events = scene.Host.Scene.CreateObject("Event System").AddComponent<EventSystem>();
        var canvasObject = scene.Host.Scene.CreateObject("Canvas");
        canvasObject.Layer = events.UILayer;
        var canvasRoot = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        // Created inactive and switched on only after its tooltip data and wait are set, so the
        // component is never active without them.
        var itemObject = scene.Host.Scene.CreateObject("Info Button", canvasRoot.Transform, active: false);
        itemObject.Layer = events.UILayer;
        var rect = itemObject.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(120f, 60f);
        itemObject.AddComponent<Image>();
        Item = itemObject.AddComponent<LabelledItem>();
        Item.labelData = [new LabelData("Stamina", "Spent by planting and harvesting")];
        Item.waitDuration = WaitSeconds;
        itemObject.SetActive(true);
        scene.Host.Input.MovePointer(offItem);
        // A frame runs before the bounds are read, with the pointer parked off the element so that
        // no hover begins during setup.
        scene.Host.RunFrame();
        onItem = rect.ScreenBounds().Center;
    }

    private LabelledItem Item { get; }

    [Fact]
    public void Hovering_shows_the_tooltip_only_after_the_wait_and_grows_the_element_and_leaving_undoes_both()
    {
        PointAt(onItem);
        // This is 0.3 of the 0.5 seconds, so nothing may show yet; the next run brings the total
        // to 0.8 and passes the wait.
        scene.Host.RunFor(WaitSeconds * 0.6);
        Assert.False(scene.Labels.IsShowing);

        scene.Host.RunFor(WaitSeconds);
        Assert.True(scene.Labels.IsShowing);
        Assert.Equal("Stamina", scene.Labels.ShownEntries[0].title);
        Assert.Equal(1.07f, Item.Transform.LocalScale.X, 0.01f);

        PointAt(offItem);
        scene.Host.RunFor(0.3);
        Assert.False(scene.Labels.IsShowing);
        Assert.Equal(1f, Item.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_click_dismisses_the_tooltip_until_the_pointer_leaves_and_comes_back()
    {
        Item.canClicked = true;
        PointAt(onItem);
        scene.Host.RunFor(WaitSeconds * 2);

        scene.Host.Click(onItem);
        // The pointer stays put for three full waits, which shows that resting there does not
        // start the hover again after a click.
        scene.Host.RunFor(WaitSeconds * 3);
        Assert.False(scene.Labels.IsShowing);

        // Each PointAt runs a frame, so the leave is processed before the return. Two moves within
        // one frame could hide it.
        PointAt(offItem);
        PointAt(onItem);
        scene.Host.RunFor(WaitSeconds * 2);
        Assert.True(scene.Labels.IsShowing);
    }

    [Fact]
    public void Without_canClicked_a_click_changes_nothing()
    {
        PointAt(onItem);
        scene.Host.RunFor(WaitSeconds * 2);
        var shows = scene.Labels.ShowCount;

        scene.Host.Click(onItem);
        scene.Host.RunFor(WaitSeconds * 2);

        Assert.True(scene.Labels.IsShowing);
        // An equal count rules out a tooltip that was hidden by the click and then shown again.
        Assert.Equal(shows, scene.Labels.ShowCount);
        Assert.False(Item.hasClicked);
    }

    [Fact]
    public void An_element_switched_off_under_the_pointer_takes_its_tooltip_with_it()
    {
        PointAt(onItem);
        scene.Host.RunFor(WaitSeconds * 2);

        // No frame runs after this, so the tooltip and the scale must both be reset during the
        // deactivation itself.
        Item.SceneObject.SetActive(false);

        Assert.False(scene.Labels.IsShowing);
        Assert.Equal(1f, Item.Transform.LocalScale.X, 0.001f);
    }

    public void Dispose() => scene.Dispose();

    private void PointAt(Vector2 screen)
    {
        scene.Host.Input.MovePointer(screen);
        scene.Host.RunFrame();
    }
}
