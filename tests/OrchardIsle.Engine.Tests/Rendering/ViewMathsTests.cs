/*
 * Checks the pure conversions between world and screen coordinates, which take the camera
 * position, orthographic size and screen size as arguments and need no host. Pixels per unit come
 * from the screen height divided by twice the orthographic size, and the horizontal extent follows
 * from the aspect ratio.
 */
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class ViewMathsTests
{
    private static readonly Vector2 Hd = new(1280f, 720f);

    [Fact]
    public void The_camera_position_is_the_centre_of_the_screen()
    {
        var screen = ViewMaths.WorldToScreen(new Vector2(3f, -2f), new Vector2(3f, -2f), 5f, Hd);

        Assert.Equal(new Vector2(640f, 360f), screen);
    }

    [Fact]
    public void World_y_points_up_and_orthographic_size_is_half_the_view_height()
    {
        var top = ViewMaths.WorldToScreen(new Vector2(0f, 5f), Vector2.Zero, 5f, Hd);
        var bottom = ViewMaths.WorldToScreen(new Vector2(0f, -5f), Vector2.Zero, 5f, Hd);
        var right = ViewMaths.WorldToScreen(new Vector2(1f, 0f), Vector2.Zero, 5f, Hd);

        Assert.Equal(0f, top.Y, 3);
        Assert.Equal(720f, bottom.Y, 3);
        // Size 5 shows 10 units over 720 px, so one unit is 72 px from the centre at 640.
        Assert.Equal(640f + 72f, right.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 1280f, 720f)]
    [InlineData(12.5f, -3f, 2f, 1280f, 720f)]
    [InlineData(-4f, 7f, 9f, 800f, 1200f)]
    public void Screen_to_world_undoes_world_to_screen(float cameraX, float cameraY, float size, float width, float height)
    {
        var camera = new Vector2(cameraX, cameraY);
        var screenSize = new Vector2(width, height);
        // Two opposite corners and an off-centre fractional point, so that a wrong sign or offset
        // on either axis shows up.
        foreach (var point in new[] { new Vector2(0f, 0f), new Vector2(width, height), new Vector2(123.5f, 456.25f) })
        {
            var world = ViewMaths.ScreenToWorld(point, camera, size, screenSize);
            var back = ViewMaths.WorldToScreen(world, camera, size, screenSize);
            Assert.Equal(point.X, back.X, 2);
            Assert.Equal(point.Y, back.Y, 2);
        }
    }

    [Fact]
    public void View_bounds_follow_the_aspect_ratio()
    {
        var bounds = ViewMaths.ViewBounds(new Vector2(1f, 1f), 2f, new Vector2(1600f, 800f));

        // Half the height is 2 and the aspect is 2, so half the width is 4: x runs from 1 - 4 to 1
        // + 4 and y from 1 - 2 to 1 + 2.
        Assert.Equal(new Vector4(-3f, -1f, 5f, 3f), bounds);
    }
}
