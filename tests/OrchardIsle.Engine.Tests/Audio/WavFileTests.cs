/*
 * Writes a small stereo clip to memory and reads the header back at fixed byte offsets, which pins
 * the exact chunk layout of WavFile.Write.
 */
using System;
using System.IO;
using System.Text;
using OrchardIsle.Engine.Audio;
using Xunit;

namespace OrchardIsle.Engine.Tests.Audio;

public sealed class WavFileTests
{
    [Fact]
    public void A_clip_is_written_as_a_float_wave_file_with_its_exact_samples()
    {
        var clip = new AudioClip("pair", [0.5f, -0.25f, 1f, -1f, 0f, 0.125f], 2);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);

        var bytes = stream.ToArray();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first eight bytes.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(3, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(AudioFormat.SampleRate, BitConverter.ToInt32(bytes, 24));
        // A frame is two channels of four bytes, hence 8 bytes per sample period.
        Assert.Equal(AudioFormat.SampleRate * 8, BitConverter.ToInt32(bytes, 28));
        Assert.Equal(32, BitConverter.ToInt16(bytes, 34));
        Assert.Equal("fact", Encoding.ASCII.GetString(bytes, 38, 4));
        // Six samples in two channels are 3 frames, while the data chunk counts bytes: 6 * 4 = 24.
        // Its samples start after the eight-byte chunk header, at 50 + 8 = 58.
        Assert.Equal(3, BitConverter.ToInt32(bytes, 46));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 50, 4));
        Assert.Equal(24, BitConverter.ToInt32(bytes, 54));
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(clip.Samples[i], BitConverter.ToSingle(bytes, 58 + (i * 4)));
        }
    }
}
