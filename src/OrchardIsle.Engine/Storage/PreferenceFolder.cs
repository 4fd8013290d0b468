using System;
using System.IO;
using System.Runtime.InteropServices;

namespace OrchardIsle.Engine.Storage;

/// <summary>Where the game keeps its settings on this machine: a folder "OrchardIsle" in the
/// user's configuration directory.</summary>
public static class PreferenceFolder
{
    /// <summary>The folder name under the user's configuration directory.</summary>
    public const string ApplicationFolderName = "OrchardIsle";

    /// <summary>The settings folder of the current user on this operating system.</summary>
    public static string Default =>
        Resolve(
            RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? OSPlatform.Windows
            : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? OSPlatform.OSX
            : OSPlatform.Linux,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The settings folder for <paramref name="platform"/>: AppData on Windows,
    /// ~/Library/Application Support on macOS, otherwise XDG_CONFIG_HOME or ~/.config. A relative
    /// XDG_CONFIG_HOME is ignored, as the XDG rules ask, so it cannot point into the working folder.</summary>
    public static string Resolve(OSPlatform platform, Func<string, string?> environment, string home)
    {
        string root;
        if (platform == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            root = IsAbsolute(appData) ? appData! : Path.Combine(home, "AppData", "Roaming");
        }
        else if (platform == OSPlatform.OSX)
        {
            root = Path.Combine(home, "Library", "Application Support");
        }
        else
        {
            var xdg = environment("XDG_CONFIG_HOME");
            root = IsAbsolute(xdg) ? xdg! : Path.Combine(home, ".config");
        }

        return Path.Combine(root, ApplicationFolderName);
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}
