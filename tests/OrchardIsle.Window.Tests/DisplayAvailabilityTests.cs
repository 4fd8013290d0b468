/*
 * Checks when a window may be tried: on a system that uses X11 or Wayland, DISPLAY or
 * WAYLAND_DISPLAY must hold more than white space, and elsewhere neither is needed.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Raylib;
using Xunit;

namespace OrchardIsle.Window.Tests;

public class DisplayAvailabilityTests
{
    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, "", " ", false)]
    [InlineData(true, ":0", null, true)]
    [InlineData(true, null, "wayland-0", true)]
    [InlineData(false, null, null, true)]
    public void A_window_is_tried_only_where_a_display_is_set(bool usesX11OrWayland, string? display, string? wayland, bool expected)
    {
        // The variables come from this dictionary through a lookup function, so the machine's real
        // environment does not affect the result.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var found = DisplayAvailability.TryFindDisplay(usesX11OrWayland, name => environment.GetValueOrDefault(name), out var reason);

        Assert.Equal(expected, found);
        // A reason must be given exactly when no display is found.
        Assert.Equal(expected, reason.Length == 0);
    }
}
