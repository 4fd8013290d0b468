/*
 * Checks the camera's conversions between world and screen, and its guard on the orthographic
 * size, which is half the visible height in world units.
 */
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void Conversions_follow_the_camera_and_the_screen_size()
    {
        using var host = new HeadlessHost();
        var camera = host.Scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Position = new Vector2(2f, 1f);
        camera.OrthographicSize = 4f;

        // The 8 visible units fill a 720 pixel high screen, giving 90 pixels each. One unit right
        // of the camera is 640 + 90 = 730, and depth plays no part.
        Assert.Equal(90f, camera.PixelsPerUnit);
        Assert.Equal(new Vector2(730f, 360f), camera.WorldToScreen(new Vector3(3f, 1f, 5f)));

        host.Scene.Screen.Resize(1920f, 1080f, 1.5f);

        Assert.Equal(135f, camera.PixelsPerUnit);
        Assert.Equal(new Vector2(960f + 135f, 540f), camera.WorldToScreen(new Vector2(3f, 1f)));
        // The top edge is 540 / 135 = 4 units above the camera's Y of 1, since screen Y runs
        // downwards.
        Assert.Equal(new Vector3(2f, 5f, 0f), camera.ScreenToWorld(new Vector2(960f, 0f)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_orthographic_size_that_is_not_above_zero_is_refused(float size)
    {
        using var host = new HeadlessHost();
        var camera = host.Scene.CreateObject("Camera").AddComponent<Camera>();

        Assert.Throws<System.ArgumentOutOfRangeException>(() => camera.OrthographicSize = size);
        // A refused value leaves the default of 5 in place.
        Assert.Equal(5f, camera.OrthographicSize);
    }
}
