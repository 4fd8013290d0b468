using System;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Decides before any native call whether a window can be opened at all, so a machine with no
/// display gets one clear message instead of a failure deep inside the windowing library.
/// </summary>
public static class DisplayAvailability
{
    /// <summary>False, with the reason, when this is Linux and neither an X nor a Wayland display is set.</summary>
    public static bool TryFindDisplay(out string reason) =>
        TryFindDisplay(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable, out reason);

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
