using System.Numerics;

namespace OrchardIsle.Engine.Cameras;

/// <summary>
/// The orthographic view's conversions with everything given: world units with y up, screen
/// logical pixels with the origin at the top left and y down.
/// </summary>
public static class ViewMaths
{
    public static float PixelsPerUnit(float screenHeight, float orthographicSize) => screenHeight / (2f * orthographicSize);

    public static Vector2 WorldToScreen(Vector2 world, Vector2 cameraPosition, float orthographicSize, Vector2 screenSize)
    {
        var scale = PixelsPerUnit(screenSize.Y, orthographicSize);
        return new Vector2(
            ((world.X - cameraPosition.X) * scale) + (screenSize.X * 0.5f),
            (screenSize.Y * 0.5f) - ((world.Y - cameraPosition.Y) * scale));
    }

    public static Vector2 ScreenToWorld(Vector2 screen, Vector2 cameraPosition, float orthographicSize, Vector2 screenSize)
    {
        var scale = PixelsPerUnit(screenSize.Y, orthographicSize);
        return new Vector2(
            cameraPosition.X + ((screen.X - (screenSize.X * 0.5f)) / scale),
            cameraPosition.Y + (((screenSize.Y * 0.5f) - screen.Y) / scale));
    }

    /// <summary>min x, min y, max x, max y of the world in view.</summary>
    public static Vector4 ViewBounds(Vector2 cameraPosition, float orthographicSize, Vector2 screenSize)
    {
        var halfHeight = orthographicSize;
        var halfWidth = screenSize.Y > 0f ? orthographicSize * screenSize.X / screenSize.Y : 0f;
        return new Vector4(cameraPosition.X - halfWidth, cameraPosition.Y - halfHeight, cameraPosition.X + halfWidth, cameraPosition.Y + halfHeight);
    }
}
