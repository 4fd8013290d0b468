using System;
using System.Diagnostics;
using System.IO;
using OrchardIsle.Game.Data.Saving;
using Xunit;

namespace OrchardIsle.Game.Tests.Data.Saving;

/// <summary>A game killed while it saves, again and again: every time, a save is left that loads,
/// and it holds every save but at most the one being written.</summary>
public sealed class SaveSlotKillTests
{
    private const int Kills = 30;

    [Fact]
    public void A_game_killed_at_any_moment_of_saving_leaves_a_save_that_loads()
    {
        using var folder = new SaveFolder();
        var moments = new Random(18);
        var lastCycle = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            KillWhileSaving(folder.Path, seed: kill, afterMilliseconds: moments.Next(0, 60));

            var load = folder.Slot().Load();

            Assert.Null(load.Notice);
            Assert.NotNull(load.Game);
            Assert.True(load.Game.cycle > lastCycle, $"Kill {kill}: cycle {load.Game.cycle} loaded after cycle {lastCycle}.");
            Assert.False(File.Exists(folder.File(SaveSlot.TemporaryFileName)));
            lastCycle = load.Game.cycle;
        }
    }

    /// <summary>Starts the probe, waits until its first save is on the disk, lets it save on for
    /// <paramref name="afterMilliseconds"/> and kills it.</summary>
    private static void KillWhileSaving(string folder, int seed, int afterMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "OrchardIsle.SaveProbe.dll"));
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var probe = Process.Start(start) ?? throw new InvalidOperationException("The save probe did not start.");
        try
        {
            var line = probe.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromSeconds(30)), "The save probe wrote no save within 30 s.");
            if (line.Result != "saving")
            {
                Assert.Fail($"The save probe stopped: {probe.StandardError.ReadToEnd()}");
            }

            System.Threading.Thread.Sleep(afterMilliseconds);
        }
        finally
        {
            probe.Kill();
            probe.WaitForExit();
        }
    }
}
