/*
 * Checks when AtlasCache lets a builder skip painting, by counting painter calls. Builder makes
 * two sprites that share the Paint callback, so a Prepare that paints adds 2 to the count and one
 * that reads the kept file adds nothing. xUnit creates a new instance for each test, which gives
 * each its own folder and a count starting at zero.
 */
using System;
using System.IO;
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Graphics;

public sealed class AtlasCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("atlas-cache-").FullName;
    private int paints;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_start_reads_the_kept_texture_instead_of_painting()
    {
        var cache = new AtlasCache(folder);
        var first = Builder(20).Prepare(cache);

        var second = Builder(20).Prepare(cache);

        // This must come before the last assertion, whose own Paint call raises the count to 4.
        Assert.Equal(2, paints);
        Assert.Equal(first.Levels, second.Levels);
        Assert.Equal(first.Regions, second.Regions);
        Assert.Equal(MipChain.Build(Builder(20).Paint().Rgba, first.Width, first.Height), second.Levels);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("longer")]
    public void A_damaged_file_is_painted_again_and_written_anew(string damage)
    {
        var cache = new AtlasCache(folder);
        var painted = Builder(20).Prepare(cache);
        var path = Assert.Single(Directory.GetFiles(folder));
        var bytes = File.ReadAllBytes(path);
        // The garbage case keeps the file's length, so a check of size alone would not catch it,
        // and the longer case keeps every valid byte and adds one.
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "garbage" => new byte[bytes.Length],
            "empty" => [],
            _ => [.. bytes, 0],
        });

        var repainted = Builder(20).Prepare(cache);
        var read = Builder(20).Prepare(cache);

        // Two paints for the first Prepare and two for the repair. A count of 6 would mean the
        // repaired file was not written back or could not be read.
        Assert.Equal(4, paints);
        Assert.Equal(painted.Levels, repainted.Levels);
        Assert.Equal(painted.Levels, read.Levels);
    }

    [Fact]
    public void A_changed_sprite_gets_a_new_key_and_is_painted_in_place_of_the_old()
    {
        var cache = new AtlasCache(folder);
        Builder(20).Prepare(cache);

        var resized = Builder(24).Prepare(cache);
        var renamed = new AtlasBuilder();
        // Size and painter match the first "dot", so only the name can change the key.
        renamed.Add("ring", 20, 20, Paint);
        renamed.Add("bar", 40, 8, Paint);
        renamed.Prepare(cache);

        // Three different keys at two paints each; one file remains because the newer atlas
        // replaces the older.
        Assert.Equal(6, paints);
        Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(24f, resized.Regions[0].Source.Z);
    }

    [Fact]
    public void A_temporary_file_of_a_run_that_ended_while_writing_is_deleted_and_one_still_being_written_is_left()
    {
        // The number in the name is the writer's process id. The largest int stands for a process
        // that is gone, and the other file carries the id of this live test process.
        var ended = Path.Combine(folder, $"old.atlas.{int.MaxValue}.0123.tmp");
        var running = Path.Combine(folder, $"new.atlas.{Environment.ProcessId}.4567.tmp");
        File.WriteAllBytes(ended, [1, 2, 3]);
        File.WriteAllBytes(running, [4, 5, 6]);

        Builder(20).Prepare(new AtlasCache(folder));

        Assert.False(File.Exists(ended));
        Assert.True(File.Exists(running));
    }

    private AtlasBuilder Builder(int dotSize)
    {
        var builder = new AtlasBuilder();
        builder.Add("dot", dotSize, dotSize, Paint);
        builder.Add("bar", 40, 8, Paint);
        return builder;
    }

    private void Paint(Canvas canvas)
    {
        // Interlocked keeps the count exact even if sprites are painted on several threads.
        System.Threading.Interlocked.Increment(ref paints);
        canvas.Fill(new Circle(new Vector2(canvas.Width / 2f, canvas.Height / 2f), canvas.Height / 3f), new Color(0.8f, 0.4f, 0.1f));
    }
}
