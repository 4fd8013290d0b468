/*
 * Writes a clip as a WAV stream in one forward pass: header, format, fact and data chunks, then
 * the samples. The path overload opens the file and hands it to the stream overload, which works
 * out sizes first so it needn't seek back, and leaves the stream open for its caller.
 */
using System;
using System.IO;
using System.Text;

namespace OrchardIsle.Engine.Audio;

/// <summary>Writes clips as WAV files (32-bit float samples, so nothing is lost or dithered).</summary>
public static class WavFile
{
    private const short FloatFormat = 3;

    public static void Write(string path, AudioClip clip)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var dataBytes = samples.Length * sizeof(float);
        // Bytes in one frame across the channels: stereo gives 2 * 4 = 8.
        var blockAlign = (short)(clip.Channels * sizeof(float));
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 26 for fmt, 12 for fact and 8 for the
        // data header, then the samples.
        writer.Write(50 + dataBytes);
        writer.Write("WAVE"u8);

        // Float samples need the extended format chunk and a "fact" chunk with the frame count.
        writer.Write("fmt "u8);
        writer.Write(18);
        writer.Write(FloatFormat);
        writer.Write((short)clip.Channels);
        writer.Write(AudioFormat.SampleRate);
        writer.Write(AudioFormat.SampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write((short)(sizeof(float) * 8));
        writer.Write((short)0);
        writer.Write("fact"u8);
        writer.Write(4);
        writer.Write(clip.FrameCount);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            writer.Write(samples[i]);
        }
    }
}
