using System;
using System.Threading;
using System.Threading.Tasks;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Decides before any native call whether a window can be opened at all, so a machine with no
/// display gets one clear message instead of a failure deep inside the windowing library.
/// </summary>
public static class DisplayAvailability
{
    private static Task<(bool Found, string Reason, string Renderer)>? earlyCheck;

    /// <summary>False, with the reason, when this is Linux and neither an X nor a Wayland display is
    /// set, or the X display (the window library's way onto the screen, XWayland included) cannot be
    /// opened with OpenGL.</summary>
    public static bool TryFindDisplay(out string reason) => TryFindDisplay(out reason, out _);

    /// <summary>As <see cref="TryFindDisplay(out string)"/>; <paramref name="renderer"/> names what
    /// will draw the window's OpenGL where the check could ask (an X display), else it is empty.</summary>
    public static bool TryFindDisplay(out string reason, out string renderer)
    {
        // The answer of a check started early, once; any later call asks afresh.
        if (Interlocked.Exchange(ref earlyCheck, null) is { } pending)
        {
            (var found, reason, renderer) = pending.GetAwaiter().GetResult();
            return found;
        }

        return Check(out reason, out renderer);
    }

    /// <summary>Starts the check on a worker thread, so that it overlaps what the program does before
    /// it opens its window (reading its content); the next <see cref="TryFindDisplay(out string)"/>
    /// waits for it and gives its answer. Nothing else may talk to the display meanwhile.</summary>
    public static void BeginCheck() => earlyCheck ??= Task.Run(static () => (Check(out var reason, out var renderer), reason, renderer));

    private static bool Check(out string reason, out string renderer)
    {
        renderer = string.Empty;
        var usesX11 = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        if (!TryFindDisplay(usesX11, Environment.GetEnvironmentVariable, out reason))
        {
            return false;
        }

        return !usesX11 || X11Probe.TryConnect(out reason, out renderer);
    }

    /// <summary>The same decision with the platform and environment given, for tests.</summary>
    public static bool TryFindDisplay(bool usesX11OrWayland, Func<string, string?> environment, out string reason)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (usesX11OrWayland
            && string.IsNullOrWhiteSpace(environment("DISPLAY"))
            && string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")))
        {
            reason = "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set.";
            return false;
        }

        reason = string.Empty;
        return true;
    }
}
