using System;
using System.Runtime.InteropServices;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Connects to the X display once before the window library does. The window library crashes the
/// process when it cannot reach the display, the display has no OpenGL or no OpenGL 3.3, instead
/// of reporting it, so those cases are found here first.
/// </summary>
internal static partial class X11Probe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    /// <summary>False, with the reason, when the X display cannot be opened or offers no OpenGL 3.3;
    /// otherwise <paramref name="renderer"/> names what draws its OpenGL (empty when unknown).</summary>
    public static bool TryConnect(out string reason, out string renderer)
    {
        renderer = string.Empty;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                var name = Environment.GetEnvironmentVariable("DISPLAY");
                reason = string.IsNullOrEmpty(name)
                    ? "Only a Wayland display is set, and the window needs X11 (XWayland)."
                    : $"The display '{name}' cannot be opened.";
                return false;
            }

            try
            {
                if (!glXQueryExtension(display, out _, out _))
                {
                    reason = "The display offers no OpenGL.";
                    return false;
                }

                if (!GlContextProbe.CanCreate33(display, out renderer))
                {
                    reason = "The display offers no OpenGL 3.3, which the game needs (update the graphics driver, or use a machine with newer graphics).";
                    return false;
                }
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "The X11 and OpenGL libraries are missing: " + exception.Message;
            return false;
        }

        reason = string.Empty;
        return true;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Gl, EntryPoint = "glXQueryExtension")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
