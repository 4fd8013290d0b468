/*
 * Runs the game twice in screenshot mode on one data folder, then compares the two pictures and
 * looks at what the runs left on disk. Shoot performs each run and loads its picture, failing the
 * test on a non-zero exit code. Both pictures and the data sit under one temporary folder, which
 * Dispose deletes.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>What a start keeps for the next one: the painted art, read back so the picture does
/// not change by a pixel; and no sound at all for a screenshot, which plays none.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartupCacheTests(VirtualDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orchard-startup-cache-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void A_seeded_picture_is_the_same_from_kept_art_as_from_freshly_painted_art_and_a_screenshot_makes_no_sound()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        // Not created here, so the first run finds no kept art.
        var data = Path.Combine(folder, "data");

        var painted = Shoot(data, "painted.png");
        // GetFiles throws when the folder is missing, so a first run that keeps no art fails
        // before the second starts.
        var art = Directory.GetFiles(Path.Combine(data, "cache", "art"));
        var kept = Shoot(data, "kept.png");

        Assert.Single(art);
        Assert.Equal(File.GetLastWriteTimeUtc(art[0]), File.GetLastWriteTimeUtc(Assert.Single(Directory.GetFiles(Path.Combine(data, "cache", "art")))));
        Assert.Equal(painted.Pixels(), kept.Pixels());
        Assert.False(Directory.Exists(Path.Combine(data, "cache", "sounds")), "A screenshot rendered sounds.");
    }

    private Picture Shoot(string data, string name)
    {
        var path = Path.Combine(folder, name);
        // Seed and frame count are the same for both runs, which leaves the kept data as the
        // difference under test.
        var result = GameProcess.Run(
            ["--screenshot", path, "--island", "--seed", "4", "--frames", "90"],
            display.Display,
            new Dictionary<string, string> { ["ORCHARDISLE_DATA_DIR"] = data });
        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        return Picture.Load(path);
    }
}
