/*
 * Feeds simulated pointer swipes to a DragDetector on a full-size panel and counts how often its
 * callback runs. Each case builds a canvas and panel on the event system's UI layer, runs a frame,
 * then presses, moves in two steps and releases, with a frame after each change so that the input
 * is processed.
 */
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class DragDetectorTests
{
    /// <summary>
    /// Screen y grows downwards, so an upward swipe has a negative dy. Against thresholds of 128
    /// across and 72 up or down, 140 right and 80 up count, while 100 right and 60 down fall short.
    /// The last case is long but runs along the wrong axis.
    /// </summary>
    [Theory]
    [InlineData(DraggedDirection.Right, 140f, 0f, true)]
    [InlineData(DraggedDirection.Right, 100f, 0f, false)]
    [InlineData(DraggedDirection.Left, -130f, 20f, true)]
    [InlineData(DraggedDirection.Up, 0f, -80f, true)]
    [InlineData(DraggedDirection.Up, 0f, 80f, false)]
    [InlineData(DraggedDirection.Down, 10f, 60f, false)]
    [InlineData(DraggedDirection.Right, 0f, -200f, false)]
    public void A_swipe_counts_when_it_goes_far_enough_the_right_way(DraggedDirection wanted, float dx, float dy, bool fires)
    {
        using var host = new HeadlessHost();
        var events = host.Scene.CreateObject("Event System").AddComponent<EventSystem>();
        var canvasObject = host.Scene.CreateObject("Canvas");
        canvasObject.Layer = events.UILayer;
        var root = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var panel = host.Scene.CreateObject("Panel", root.Transform);
        panel.Layer = events.UILayer;
        panel.AddComponent<RectTransform>().StretchToParent();
        panel.AddComponent<Image>();
        var detector = panel.AddComponent<DragDetector>();
        detector.draggedDirection = wanted;
        var detected = 0;
        detector.onDetectDraggedEvent = () => detected++;
        host.RunFrame();

        var start = new Vector2(640f, 360f);
        host.Input.MovePointer(start);
        host.Input.Press();
        host.RunFrame();
        // Halfway, no case has passed its threshold: the 140 swipe stands at 70. The full distance
        // is reached only with the second move.
        host.Input.MovePointer(start + new Vector2(dx, dy) * 0.5f);
        host.RunFrame();
        host.Input.MovePointer(start + new Vector2(dx, dy));
        host.RunFrame();
        host.Input.Release();
        host.RunFrame();

        Assert.Equal(128f, detector.horizontalDragDistanceThreshold);
        Assert.Equal(72f, detector.verticalDragDistanceThreshold);
        Assert.Equal(fires ? 1 : 0, detected);
    }
}
