using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>A window test that presses real keys through xdotool; reported as skipped, with the
/// reason, where there is no display or no xdotool.</summary>
public sealed class KeyboardFactAttribute : FactAttribute
{
    public KeyboardFactAttribute()
    {
        if (VirtualDisplay.SkipReason is { } reason)
        {
            Skip = reason;
        }
        else if (!OperatingSystem.IsLinux() || !OnPath("xdotool"))
        {
            Skip = "Keys are pressed with xdotool, which is not installed (.ci/setup installs it).";
        }
    }

    private static bool OnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, program)))
            {
                return true;
            }
        }

        return false;
    }
}
