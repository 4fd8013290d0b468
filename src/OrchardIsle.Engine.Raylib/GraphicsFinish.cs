using System;
using System.Runtime.InteropServices;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Waits until the graphics driver has finished drawing everything sent so far (OpenGL's
/// <c>glFinish</c>). A software rasteriser does its whole fill there, or inside the buffer swap if
/// nobody asks first; waiting here lets the host present a finished picture on the frame's beat
/// instead of filling while the player waits for the swap. Where the system's OpenGL library or
/// its export cannot be found, <see cref="Wait"/> does nothing, and the swap fills as it did.
/// </summary>
internal static unsafe class GraphicsFinish
{
    private static readonly delegate* unmanaged<void> Finish = Find();

    /// <summary>Waits for the driver.</summary>
    public static void Wait()
    {
        if (Finish != null)
        {
            Finish();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFinish", out var finish)
            ? (delegate* unmanaged<void>)finish
            : null;
    }
}
