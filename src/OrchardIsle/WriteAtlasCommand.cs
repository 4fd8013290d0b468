using System;
using System.Diagnostics;
using System.IO;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Game.Art;

namespace OrchardIsle;

/// <summary><c>--write-atlas PATH</c>: paints the game's art atlas and writes it to PATH as a PNG for
/// review, with how long painting took. Needs no window.</summary>
internal static class WriteAtlasCommand
{
    public static int Run(string path)
    {
        var started = Stopwatch.GetTimestamp();
        var atlas = GameArt.Paint();
        var elapsed = Stopwatch.GetElapsedTime(started);
        try
        {
            PngFile.Write(path, atlas.Width, atlas.Height, atlas.Rgba);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write '{path}': {exception.Message}");
            return 1;
        }

        Console.WriteLine($"Wrote {Path.GetFullPath(path)}: {atlas.Regions.Count} sprites in {atlas.Width}x{atlas.Height}, painted in {elapsed.TotalMilliseconds:F0} ms.");
        return 0;
    }
}
