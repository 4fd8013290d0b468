/*
 * Checks that a clip streamed from a PcmFile mixes to the same samples as the clip it was written
 * from, and that a file written under one key does not open under another. Mix plays either kind
 * of clip through a new mixer with the same settings, so the two results can be compared directly.
 * Files live in a temporary folder made per test and deleted by Dispose.
 */
using System;
using System.IO;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Storage;
using Xunit;

namespace OrchardIsle.Engine.Tests.Audio;

public sealed class StreamedClipTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("streamed-clip-").FullName;
    private readonly byte[] key = CacheFile.KeyOf("a test track");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(1, 735)]
    [InlineData(2, 735)]
    [InlineData(2, 4096)]
    public void A_looping_clip_streamed_from_its_file_mixes_exactly_as_it_does_from_memory(int channels, int blockFrames)
    {
        // Longer than one stream window and not a whole number of them, so reads cross windows and the loop point.
        var frames = (AudioClip.StreamWindowFrames * 2) + 1234;
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.013f) * 0.8f;
        }

        var inMemory = new AudioClip("track", samples, channels);
        var path = Path.Combine(folder, "track.pcm");
        PcmFile.Write(path, key, inMemory);
        var streamed = PcmFile.TryOpen(path, key, "track");

        Assert.NotNull(streamed);
        Assert.True(streamed.IsStreamed);
        Assert.Equal(inMemory.FrameCount, streamed.FrameCount);
        // Compared without tolerance: streaming may change where samples come from, but not a
        // single bit of their value.
        Assert.Equal(Mix(inMemory, blockFrames), Mix(streamed, blockFrames));
        Assert.Equal(samples, PcmFile.TryRead(path, key, "track")!.Samples.ToArray());
    }

    [Fact]
    public void A_sound_file_of_another_key_is_not_opened()
    {
        var path = Path.Combine(folder, "track.pcm");
        PcmFile.Write(path, key, new AudioClip("track", [0.1f, 0.2f], 1));

        Assert.Null(PcmFile.TryOpen(path, CacheFile.KeyOf("another track"), "track"));
        Assert.Null(PcmFile.TryRead(path, CacheFile.KeyOf("another track"), "track"));
    }

    private static float[] Mix(AudioClip clip, int blockFrames)
    {
        var mixer = new AudioMixer();
        var player = mixer.CreatePlayer("music");
        player.Clip = clip;
        player.Loop = true;
        player.Volume = 0.5f;
        player.Play();
        // About two and a half passes of the clip, so the loop point is crossed twice, cut down to
        // whole blocks. With 10000 frames and blocks of 735, 25000 / 735 gives 34 blocks, or 24990
        // frames and 49980 floats.
        var mix = new float[(clip.FrameCount * 5 / 2) / blockFrames * blockFrames * 2];
        for (var start = 0; start < mix.Length; start += blockFrames * 2)
        {
            mixer.Render(mix.AsSpan(start, blockFrames * 2));
        }

        return mix;
    }
}
