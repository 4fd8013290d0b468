/*
 * Drives a touch camera controller through simulated pointer input and checks where the camera
 * ends up. The constructor builds one rig holding both camera and controller, and each test queues
 * input on the shared host, runs frames so the controller reads it, then inspects the camera. At
 * orthographic size 3.6 the expected values work out at 100 pixels per world unit, which the drag
 * figures rely on.
 */
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class TouchCameraControllerTests : System.IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;
    private readonly TouchCameraController controller;

    public TouchCameraControllerTests()
    {
        var rig = host.Scene.CreateObject("Camera");
        camera = rig.AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
        controller = rig.AddComponent<TouchCameraController>();
        // Parks the pointer mid-screen and lets a frame pass, so the first input of a test is
        // measured from a known position.
        host.Input.MovePointer(640f, 360f);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Dragging_keeps_the_grabbed_world_point_under_the_pointer()
    {
        var grabbed = camera.ScreenToWorld(new Vector2(400f, 300f));

        Drag(new Vector2(400f, 300f), new Vector2(600f, 250f));

        Assert.True(controller.IsPanning);
        AssertClose(grabbed, camera.ScreenToWorld(new Vector2(600f, 250f)));
        // The pointer went 200 px right and 50 px up, so the camera moves 2 units left and 0.5
        // down to hold the point.
        AssertClose(new Vector3(-2f, -0.5f, 0f), new Vector3(camera.Position, 0f));
    }

    [Fact]
    public void A_press_that_moves_less_than_the_threshold_stays_a_tap()
    {
        // The whole move is about 4.5 px long.
        Drag(new Vector2(400f, 300f), new Vector2(404f, 302f));

        Assert.False(controller.IsPanning);
        Assert.Equal(Vector2.Zero, camera.Position);
    }

    [Fact]
    public void Nothing_pans_while_locked_and_locking_ends_a_pan()
    {
        controller.Locked = true;
        Drag(new Vector2(400f, 300f), new Vector2(600f, 300f));
        Assert.Equal(Vector2.Zero, camera.Position);

        // The release needs its own frame while still locked, so that the next drag counts as a
        // fresh press.
        host.Input.Release();
        host.RunFrame();
        controller.Locked = false;
        Drag(new Vector2(400f, 300f), new Vector2(500f, 300f));
        var moved = camera.Position;
        controller.Locked = true;
        host.Input.MovePointer(700f, 300f);
        host.RunFrame();

        Assert.False(controller.IsPanning);
        Assert.Equal(moved, camera.Position);
    }

    [Fact]
    public void A_press_that_started_while_locked_does_not_pan_after_unlocking()
    {
        controller.Locked = true;
        host.Input.MovePointer(400f, 300f);
        host.Input.Press();
        host.RunFrame();
        controller.Locked = false;
        host.Input.MovePointer(600f, 300f);
        host.RunFrame();

        Assert.Equal(Vector2.Zero, camera.Position);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer()
    {
        var pointer = new Vector2(1000f, 200f);
        var before = camera.ScreenToWorld(pointer);
        host.Input.MovePointer(pointer);
        host.Input.Scroll(new Vector2(0f, 2f));

        host.RunFrame();

        // Two wheel steps divide the size by 1.15 twice, giving about 2.72, which is inside the
        // limits of 2 and 12.
        Assert.Equal(3.6f / (1.15f * 1.15f), camera.OrthographicSize, 4);
        AssertClose(before, camera.ScreenToWorld(pointer));
    }

    [Theory]
    [InlineData(50f, 2f)]
    [InlineData(-50f, 12f)]
    public void Zoom_stops_at_its_limits(float steps, float expectedSize)
    {
        host.Input.Scroll(new Vector2(0f, steps));

        host.RunFrame();

        Assert.Equal(expectedSize, camera.OrthographicSize, 4);
    }

    [Fact]
    public void The_camera_centre_stays_inside_its_limits()
    {
        controller.PositionLimits = new Vector4(-1f, -1f, 1f, 1f);

        // Unlimited, this drag would carry the centre to (11, -6); the limits, ordered min x, min
        // y, max x, max y, cut it to (1, -1).
        Drag(new Vector2(1200f, 700f), new Vector2(100f, 100f));

        Assert.Equal(new Vector2(1f, -1f), camera.Position);
    }

    /// <summary>
    /// Leaves the pointer pressed, so callers can go on with the same gesture. The press and the
    /// two moves each get a frame of their own.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        host.Input.MovePointer(from);
        host.Input.Press();
        host.RunFrame();
        host.Input.MovePointer(Vector2.Lerp(from, to, 0.5f));
        host.RunFrame();
        host.Input.MovePointer(to);
        host.RunFrame();
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
