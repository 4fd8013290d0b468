using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;

namespace OrchardIsle.Window.Tests;

/// <summary>
/// The display the window tests draw on: the machine's own when DISPLAY or WAYLAND_DISPLAY is set,
/// otherwise a virtual X server (Xvfb) started for the tests and stopped after them.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private Process? server;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason { get; } = FindSkipReason();

    /// <summary>The value of DISPLAY for the processes the tests start; empty on Wayland or when skipped.</summary>
    public string Display { get; private set; } = string.Empty;

    /// <summary>Starts Xvfb when the machine has no display of its own; false, with the reason, when it cannot.</summary>
    public bool TryEnsureStarted(out string problem)
    {
        problem = string.Empty;
        if (server is not null || Display.Length > 0 || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }

        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own))
        {
            Display = own;
            return true;
        }

        // Xvfb finds a free display itself and prints its number once it accepts clients.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        server = Process.Start(start);
        if (server is null)
        {
            problem = "Xvfb did not start.";
            return false;
        }

        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            problem = server.HasExited ? $"Xvfb exited with code {server.ExitCode}." : "Xvfb did not open a display within 10 s.";
            return false;
        }

        Display = ":" + line.Result.Trim();
        return true;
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

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int processId, int signal);

    private static string? FindSkipReason()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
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

        return "No display: DISPLAY and WAYLAND_DISPLAY are unset and Xvfb is not installed (.ci/setup installs it).";
    }
}
