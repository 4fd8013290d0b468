using System;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Bench;

/// <summary>
/// <c>minimal-window</c>: the least a Raylib-cs program does to show a picture like the game's
/// first one, the yardstick of <see cref="StartupComparison"/>: it opens a 1280x720 window with
/// the game's flags (4x multisampling), draws one frame of 1,100 textured quads and exits,
/// printing the time to that frame, its processor time and its peak memory as the game's
/// <c>--startup-time</c> does.
/// </summary>
internal static class MinimalWindow
{
    public const string Command = "minimal-window";

    private const int Quads = 1100;

    public static int Run()
    {
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibApi.SetConfigFlags(ConfigFlags.HighDpiWindow | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        RaylibApi.InitWindow(1280, 720, "Minimal window");
        if (!RaylibApi.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened.");
            return 2;
        }

        var image = RaylibApi.GenImageChecked(256, 256, 16, 16, Color.Orange, Color.DarkGreen);
        var texture = RaylibApi.LoadTextureFromImage(image);
        RaylibApi.UnloadImage(image);

        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(Color.DarkBlue);
        for (var i = 0; i < Quads; i++)
        {
            var destination = new Rectangle(i % 50 * 25.6f, i / 50 * 32f, 48f, 48f);
            RaylibApi.DrawTexturePro(texture, new Rectangle(i % 4 * 64f, i / 4 % 4 * 64f, 64f, 64f), destination, Vector2.Zero, i % 30, Color.White);
        }

        RaylibApi.EndDrawing();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame drawn after {SinceProcessStart():F0} ms"));
        Console.WriteLine(ProcessUsage());
        RaylibApi.UnloadTexture(texture);
        RaylibApi.CloseWindow();
        return 0;
    }

    /// <summary>The line both programs print after their first frame.</summary>
    public static string ProcessUsage()
    {
        using var process = Process.GetCurrentProcess();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Processor time {process.TotalProcessorTime.TotalMilliseconds:F0} ms, peak memory {process.PeakWorkingSet64 / (1024d * 1024d):F0} MiB");
    }

    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
