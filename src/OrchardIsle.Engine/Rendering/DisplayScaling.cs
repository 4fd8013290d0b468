using System.Numerics;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// Conversions between logical pixels (the unit of layout, pointer positions and
/// <see cref="Screen"/>) and device pixels (the framebuffer) on displays scaled to 100, 125,
/// 150 or 200 %.
/// </summary>
public static class DisplayScaling
{
    /// <summary>Device pixels per logical pixel, from the two sizes of the same window; 1 when
    /// either size is unknown (a minimised window reports zero).</summary>
    public static float ScaleFrom(int logicalWidth, int deviceWidth) =>
        logicalWidth <= 0 || deviceWidth <= 0 ? 1f : (float)deviceWidth / logicalWidth;

    /// <summary>The logical size of a framebuffer at the given scale.</summary>
    public static Vector2 LogicalSize(int deviceWidth, int deviceHeight, float scale) =>
        new(deviceWidth / ValidScale(scale), deviceHeight / ValidScale(scale));

    public static Vector2 ToLogical(Vector2 devicePoint, float scale) => devicePoint / ValidScale(scale);

    public static Vector2 ToDevice(Vector2 logicalPoint, float scale) => logicalPoint * ValidScale(scale);

    private static float ValidScale(float scale) => scale > 0f && float.IsFinite(scale) ? scale : 1f;
}
