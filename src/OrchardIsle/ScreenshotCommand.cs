using System;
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
    public const int DefaultFrames = 60;

    public static int Run(string path, int frames, LaunchOptions options)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (folder is not null && !Directory.Exists(folder))
        {
            Console.Error.WriteLine($"The folder '{folder}' does not exist.");
            return 1;
        }

        // A path that cannot be written is told before the window opens, not after all the frames.
        if (!CanWrite(fullPath, out var problem))
        {
            Console.Error.WriteLine($"Could not write '{fullPath}': {problem}");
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

    /// <summary>True when <paramref name="path"/> can be opened for writing; a file that was not
    /// there before is removed again, an existing one is left as it was.</summary>
    private static bool CanWrite(string path, out string problem)
    {
        problem = string.Empty;
        var existed = File.Exists(path);
        try
        {
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(path);
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return false;
        }
    }
}
