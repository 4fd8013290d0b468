using System;
using System.Globalization;
using System.IO;
using OrchardIsle.Engine.Raylib;

namespace OrchardIsle;

/// <summary>
/// <c>--screenshot PATH [--frames N]</c>: runs N frames (60 unless given) of what the window shows,
/// each a fixed sixtieth of a second so the picture is the same on every run, and writes the last
/// one to PATH as a PNG.
/// </summary>
internal static class ScreenshotCommand
{
    public const string Option = "--screenshot";
    private const string FramesOption = "--frames";
    private const int DefaultFrames = 60;

    public static bool IsRequested(string[] args) => Array.IndexOf(args, Option) >= 0;

    public static int Run(string[] args, LaunchOptions options)
    {
        if (!CommandLine.TryGetValue(args, Option, out var path))
        {
            Console.Error.WriteLine("Usage: --screenshot PATH [--frames N]");
            return 1;
        }

        var frames = DefaultFrames;
        if (CommandLine.TryGetValue(args, FramesOption, out var framesText)
            && (!int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
        {
            Console.Error.WriteLine($"--frames needs a whole number of at least 1, not '{framesText}'.");
            return 1;
        }

        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (folder is not null && !Directory.Exists(folder))
        {
            Console.Error.WriteLine($"The folder '{folder}' does not exist.");
            return 1;
        }

        var settings = new WindowSettings { FixedFrameSeconds = 1d / 60d, Resizable = false };
        return WindowLauncher.Run(settings, options, withSound: false, host =>
        {
            for (var i = 1; i < frames; i++)
            {
                host.RunFrame();
            }

            try
            {
                host.RunFrame(fullPath);
            }
            catch (IOException exception)
            {
                Console.Error.WriteLine($"Could not write '{fullPath}': {exception.Message}");
                return 1;
            }
            catch (UnauthorizedAccessException exception)
            {
                Console.Error.WriteLine($"Could not write '{fullPath}': {exception.Message}");
                return 1;
            }

            Console.WriteLine($"Wrote {fullPath} after {frames} frames.");
            return 0;
        });
    }
}
