using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace OrchardIsle.Window.Tests;

/// <summary>
/// The display the window tests draw on: the machine's own X display when DISPLAY is set,
/// otherwise a virtual X server (Xvfb) started for the tests and stopped after them.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private Process? server;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason { get; } = FindSkipReason();

    /// <summary>The value of DISPLAY for the processes the tests start; empty until started.</summary>
    public string Display { get; private set; } = string.Empty;

    /// <summary>Starts Xvfb when the machine has no display of its own; false, with the reason, when it cannot.</summary>
    public bool TryEnsureStarted(out string problem)
    {
        problem = string.Empty;
        if (server is not null || Display.Length > 0)
        {
            return true;
        }

        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own))
        {
            Display = own;
            return true;
        }

        // Another server starting at the same moment can take the display Xvfb picked; try again then.
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            if (TryStartServer(out problem))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            // A polite stop lets Xvfb remove its lock file and socket; a kill would leave them behind.
            _ = Terminate(server.Id, SignalTerminate);
            if (!server.WaitForExit(5000))
            {
                server.Kill();
            }
        }

        server?.Dispose();
        server = null;
    }

    private const int SignalTerminate = 15;

    private bool TryStartServer(out string problem)
    {
        // Xvfb finds a free display itself and prints its number once it accepts clients. Without
        // -noreset it resets whenever its last client leaves, refusing a window opened just after.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start);
        if (process is null)
        {
            problem = "Xvfb did not start.";
            return false;
        }

        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            problem = process.HasExited
                ? $"Xvfb exited with code {process.ExitCode}: {errors}"
                : "Xvfb did not open a display within 10 s.";
            if (!process.HasExited)
            {
                process.Kill();
            }

            process.Dispose();
            return false;
        }

        server = process;
        Display = ":" + line.Result.Trim();
        problem = string.Empty;
        return true;
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int processId, int signal);

    private static string? FindSkipReason()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // The window library reaches the screen through X11 (XWayland on a Wayland desktop).
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, "Xvfb")))
            {
                return null;
            }
        }

        return "No X display: DISPLAY is unset and Xvfb is not installed (.ci/setup installs it).";
    }
}
