using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Asks an open X display for the OpenGL context the window will need, a 3.3 core one, reads the
/// name of the renderer behind it, and destroys it at once. A display that refuses it answers with
/// an X error, which would end the process under the default handler, so a handler of its own
/// notes it for the time of the ask.
/// </summary>
internal static unsafe partial class GlContextProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;
    private const uint GlRenderer = 0x1F01;

    private static bool errorSeen;

    /// <summary>True when <paramref name="display"/> gives an OpenGL 3.3 core context;
    /// <paramref name="renderer"/> is then the renderer's name, or empty where it could not be read.</summary>
    public static bool CanCreate33(IntPtr display, out string renderer)
    {
        renderer = string.Empty;
        // Frame buffer configurations came with GLX 1.3.
        if (!glXQueryVersion(display, out var major, out var minor) || (major, minor) is ( < 1, _) or (1, < 3))
        {
            return false;
        }

        // The window library asks for a core profile, which needs this extension; without it, it fails too.
        var screen = XDefaultScreen(display);
        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? string.Empty;
        var createWithAttributes = glXGetProcAddressARB("glXCreateContextAttribsARB"u8);
        if (!HasExtension(extensions, "GLX_ARB_create_context_profile") || createWithAttributes == IntPtr.Zero)
        {
            return false;
        }

        ReadOnlySpan<int> wanted = [GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
        IntPtr configs;
        int count;
        fixed (int* attributes = wanted)
        {
            configs = glXChooseFBConfig(display, screen, attributes, out count);
        }

        if (configs == IntPtr.Zero || count < 1)
        {
            return false;
        }

        try
        {
            return TryCreate(display, *(IntPtr*)configs, (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)createWithAttributes, out renderer);
        }
        finally
        {
            _ = XFree(configs);
        }
    }

    private static bool TryCreate(IntPtr display, IntPtr config, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr> create, out string renderer)
    {
        renderer = string.Empty;
        ReadOnlySpan<int> version = [GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0];
        errorSeen = false;
        var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
        IntPtr context;
        try
        {
            fixed (int* attributes = version)
            {
                context = create(display, config, IntPtr.Zero, 1, attributes);
            }

            // Errors arrive asynchronously; the sync makes sure any of this request's has come.
            _ = XSync(display, 0);
        }
        finally
        {
            _ = XSetErrorHandler(previous);
        }

        if (context == IntPtr.Zero)
        {
            return false;
        }

        if (!errorSeen)
        {
            renderer = ReadRenderer(display, context);
        }

        glXDestroyContext(display, context);
        return !errorSeen;
    }

    // A 3.x context may be made current without a window to draw into, which is all a name needs.
    private static string ReadRenderer(IntPtr display, IntPtr context)
    {
        var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
        try
        {
            if (!glXMakeContextCurrent(display, IntPtr.Zero, IntPtr.Zero, context))
            {
                return string.Empty;
            }

            var name = Marshal.PtrToStringUTF8(glGetString(GlRenderer)) ?? string.Empty;
            _ = glXMakeContextCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
            _ = XSync(display, 0);
            return name;
        }
        finally
        {
            _ = XSetErrorHandler(previous);
            errorSeen = false;
        }
    }

    private static bool HasExtension(string extensions, string name)
    {
        foreach (var range in extensions.AsSpan().Split(' '))
        {
            if (extensions.AsSpan()[range].SequenceEqual(name))
            {
                return true;
            }
        }

        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        errorSeen = true;
        return 0;
    }

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11)]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport(Gl)]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);

    [LibraryImport(Gl)]
    private static partial IntPtr glXGetProcAddressARB(ReadOnlySpan<byte> name);

    [LibraryImport(Gl)]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXMakeContextCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);

    [LibraryImport(Gl)]
    private static partial IntPtr glGetString(uint name);
}
