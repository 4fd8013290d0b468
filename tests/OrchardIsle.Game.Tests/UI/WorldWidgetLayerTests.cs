/*
 * Checks that widgets on a WorldWidgetLayer stay over their world point on screen. Each test has a
 * headless host with a 1280 by 720 screen, one camera and a transform to follow. After every
 * change AssertOverItsPoint runs a frame and compares the widget's centre with the camera's
 * projection of its WorldPoint.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class WorldWidgetLayerTests : IDisposable
{
    /// <summary>
    /// Largest allowed distance in screen units, leaving room for floating-point rounding only.
    /// </summary>
    private const float Tolerance = 0.01f;

    private readonly HeadlessHost host = new();
    private readonly Camera camera;
    private readonly WorldWidgetLayer layer;
    private readonly Transform followed;

    public WorldWidgetLayerTests()
    {
        host.Scene.Screen.Resize(1280f, 720f);
        camera = host.Scene.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 4f;
        layer = WorldWidgetLayer.Create(host.Scene, "Widgets");
        followed = host.Scene.CreateObject("Followed").Transform;
        followed.Position = new Vector3(1f, 2f, 0f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One input changes at a time, from target and camera position to zoom and screen size, with a
    /// check after each, so a failure points to the change that was missed.
    /// </summary>
    [Fact]
    public void A_widget_stays_over_its_point_as_the_point_the_camera_and_the_screen_move()
    {
        var widget = Widget();
        widget.Follow(followed, Vector3.Zero);
        AssertOverItsPoint(widget);

        followed.Position = new Vector3(-2f, 0.5f, 0f);
        AssertOverItsPoint(widget);

        camera.Position = new Vector2(3f, -1f);
        AssertOverItsPoint(widget);

        camera.OrthographicSize = 2.5f;
        AssertOverItsPoint(widget);

        host.Scene.Screen.Resize(800f, 600f);
        AssertOverItsPoint(widget);

        // Twice as wide and half as tall: the canvas keeps its scale, the view does not.
        host.Scene.Screen.Resize(1600f, 300f);
        AssertOverItsPoint(widget);

        // The old target is destroyed before the widget is given a fixed point, so the widget must
        // no longer need it. With null as the target, the vector alone sets the point.
        followed.SceneObject.Destroy();
        widget.Follow(null, new Vector3(0.25f, 0.75f, 0f));
        AssertOverItsPoint(widget);
    }

    [Fact]
    public void A_widget_hidden_while_the_camera_moved_comes_back_over_its_point()
    {
        var still = Widget();
        still.Follow(null, new Vector3(1f, 1f, 0f));
        var hidden = Widget();
        hidden.Follow(followed, Vector3.Zero);
        host.RunFrame();

        // The camera moves and a frame passes while this widget is inactive, and nothing moves
        // afterwards. Updating only on frames in which the camera changes would leave it at its
        // old place, so it has to catch up when shown again. The other widget stays active and
        // must not be disturbed.
        hidden.SceneObject.SetActive(false);
        camera.Position = new Vector2(-1f, 2f);
        host.RunFrame();
        hidden.SceneObject.SetActive(true);

        AssertOverItsPoint(hidden);
        AssertOverItsPoint(still);
    }

    private WorldAnchor Widget()
    {
        // Created inactive so that the RectTransform has its size, 40 on both axes, before the
        // anchor becomes active.
        var widget = host.Scene.CreateObject("Widget", layer.Transform, active: false);
        widget.AddComponent<RectTransform>().SizeDelta = new Vector2(40f);
        var anchor = widget.AddComponent<WorldAnchor>();
        widget.SetActive(true);
        return anchor;
    }

    private void AssertOverItsPoint(WorldAnchor widget)
    {
        // The frame has to run first, because placement is checked as it stands after a frame. The
        // expected point comes from the widget's own WorldPoint, so this tests the placement on
        // screen, not how WorldPoint is worked out.
        host.RunFrame();
        var expected = camera.WorldToScreen(widget.WorldPoint);
        var actual = widget.SceneObject.GetComponent<RectTransform>()!.ScreenBounds().Center;
        Assert.InRange(Vector2.Distance(expected, actual), 0f, Tolerance);
    }
}
