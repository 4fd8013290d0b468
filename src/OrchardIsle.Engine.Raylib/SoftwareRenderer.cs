using System;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Tells an OpenGL renderer that draws on the processor (a virtual machine or a machine without a
/// graphics driver) from one on a graphics card, by the name the driver gives. On the processor,
/// 4x multisampling fills every pixel four times and costs more than the rest of a frame.
/// </summary>
public static class SoftwareRenderer
{
    // The names the common software rasterisers give: Mesa's llvmpipe, softpipe and swrast (whose
    // name is "Software Rasterizer"), and Windows' basic render driver behind Mesa's D3D12 layer.
    private static readonly string[] Names = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "basic render driver"];

    /// <summary>True when <paramref name="renderer"/> names a software rasteriser; an empty or
    /// unknown name is taken as a graphics card.</summary>
    public static bool Is(string renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        foreach (var name in Names)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
