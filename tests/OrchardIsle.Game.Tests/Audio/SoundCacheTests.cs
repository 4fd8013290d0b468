/*
 * Checks that SoundCache keeps rendered sounds on disk and that SoundCatalog.ClipFor reads them
 * back instead of rendering again. Each test has its own temporary folder and a two-variant design
 * whose Render method counts its calls, so the count tells a read from a new render. Dispose
 * removes the folder with all that the test left in it.
 */
using System;
using System.IO;
using System.Threading;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Audio.Synthesis;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sound-cache-").FullName;
    private readonly SoundCache cache;
    private readonly SoundDesign chirp;
    /// <summary>
    /// Copies of chirp made with a with-expression share the same Render method and so raise this
    /// count too.
    /// </summary>
    private int renders;

    public SoundCacheTests()
    {
        cache = new SoundCache(folder);
        // Built in the constructor because a field initializer cannot refer to the instance method
        // Render.
        chirp = new SoundDesign("Chirp", 2, -6f, Render);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_rendered_once_is_read_back_the_same_by_the_next_start(bool stream)
    {
        var rendered = SoundCatalog.ClipFor(chirp, 1, cache, stream: false);

        // A second cache object that shares only the folder plays the part of the next program
        // start. The render count of 1 below shows that the clip came from the file.
        var kept = SoundCatalog.ClipFor(chirp, 1, new SoundCache(folder), stream);

        Assert.Equal(1, renders);
        Assert.Equal(stream, kept.IsStreamed);
        Assert.Equal("Chirp 2", kept.Name);
        Assert.Equal(rendered.Samples.ToArray(), kept.Samples.ToArray());
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("longer")]
    public void A_damaged_sound_file_is_rendered_again_and_written_anew(string damage)
    {
        var rendered = SoundCatalog.ClipFor(chirp, 0, cache, stream: false).Samples.ToArray();
        var path = cache.PathOf(chirp, 0);
        var bytes = File.ReadAllBytes(path);
        // Truncation cuts 3 bytes off the end, and the longer case adds 4. The garbage case keeps
        // the right length but zeroes the content, so a length check alone would not notice it.
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length - 3)],
            "garbage" => new byte[bytes.Length],
            "empty" => [],
            _ => [.. bytes, 0, 0, 0, 0],
        });

        // The first call must notice the damage and render, which makes the count 2. The second
        // must find a good file again, so the count stays at 2.
        var again = SoundCatalog.ClipFor(chirp, 0, cache, stream: true);
        var read = SoundCatalog.ClipFor(chirp, 0, cache, stream: true);

        Assert.Equal(2, renders);
        Assert.Equal(rendered, again.Samples.ToArray());
        Assert.Equal(rendered, read.Samples.ToArray());
    }

    [Fact]
    public void The_key_changes_with_everything_the_samples_depend_on()
    {
        // Each later entry differs from the first in one input only, so a key that ignored that
        // input would collide with keys[0].
        var keys = new[]
        {
            SoundCache.KeyOf(chirp, 0),
            SoundCache.KeyOf(chirp, 1),
            SoundCache.KeyOf(chirp with { Name = "Tweet" }, 0),
            SoundCache.KeyOf(chirp with { PeakDecibels = -7f }, 0),
            SoundCache.KeyOf(chirp with { Variants = 3 }, 0),
            SoundCache.KeyOf(chirp with { Mono = true }, 0),
            SoundCache.KeyOf(chirp with { Loops = true }, 0),
        };

        // Byte arrays compare by reference in a HashSet, so the keys are turned into hex strings
        // to be compared by content.
        Assert.Equal(keys.Length, new System.Collections.Generic.HashSet<string>(Array.ConvertAll(keys, Convert.ToHexString)).Count);
        // A design built anew with equal values must give the same key, or a later start would
        // never find the files of an earlier one.
        Assert.Equal(keys[0], SoundCache.KeyOf(new SoundDesign("Chirp", 2, -6f, Render), 0));
    }

    [Fact]
    public void Files_of_other_designs_or_builds_are_deleted_and_the_current_ones_kept()
    {
        SoundCatalog.ClipFor(chirp, 0, cache, stream: false);
        SoundCatalog.ClipFor(chirp, 1, cache, stream: false);
        var tweet = chirp with { Name = "Tweet" };
        SoundCatalog.ClipFor(tweet, 0, cache, stream: false);
        var other = Path.Combine(folder, "notes.txt");
        // The cleanup must spare files that are not sounds, even though no listed design accounts
        // for them.
        File.WriteAllText(other, "not a sound");

        cache.DeleteAllBut([chirp]);

        Assert.True(File.Exists(cache.PathOf(chirp, 0)));
        Assert.True(File.Exists(cache.PathOf(chirp, 1)));
        Assert.False(File.Exists(cache.PathOf(tweet, 0)));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_still_gives_the_sound_and_says_why()
    {
        // A plain file in the place of the parent directory makes creating the subfolder fail
        // whatever rights the test runs with.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var unwritable = new SoundCache(Path.Combine(blocked, "sounds"));

        var clip = SoundCatalog.ClipFor(chirp, 0, unwritable, stream: true);

        // Streaming was asked for, but no file could be written to stream from, so the clip has to
        // hold its samples in memory.
        Assert.False(clip.IsStreamed);
        Assert.True(clip.FrameCount > 0);
        Assert.Contains(blocked, unwritable.Problem, StringComparison.Ordinal);
    }

    private SynthBuffer Render(int variant)
    {
        Interlocked.Increment(ref renders);
        var buffer = SynthBuffer.OfSeconds(0.05f);
        for (var i = 0; i < buffer.Frames; i++)
        {
            // The phase step is 0.05 for variant 0 and 0.06 for variant 1, so the variants differ.
            // Nothing here is random, so rendering one variant twice gives equal samples.
            buffer.Add(i, MathF.Sin(i * (0.05f + (variant * 0.01f))) * 0.5f, pan: 0.3f);
        }

        return buffer;
    }
}
