using System;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// Level figures of a clip, for checks of rendered sound: peak, loudness, silent stretches, and
/// how far apart its last and first frames are when it loops.
/// </summary>
public readonly record struct ClipMeasurement(
    float PeakDecibels,
    float RmsDecibels,
    float OnsetSeconds,
    float LongestSilenceSeconds,
    float LoopJump)
{
    /// <summary>Blocks quieter than this count as silence, in dBFS.</summary>
    public const float SilenceDecibels = -60f;

    /// <summary>Length of the blocks the silence is judged by, in seconds.</summary>
    public const float WindowSeconds = 0.01f;

    /// <summary>Measures <paramref name="clip"/>. Onset: the start of the first block that is not
    /// silent; longest silence: the longest run of silent blocks between the onset and the end;
    /// loop jump: the largest step from the last frame to the first, per channel.</summary>
    public static ClipMeasurement Of(AudioClip clip)
    {
        var samples = clip.Samples;
        var channels = clip.Channels;
        var peak = 0f;
        var sumOfSquares = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
            sumOfSquares += samples[i] * (double)samples[i];
        }

        var window = Math.Max(1, AudioFormat.SecondsToFrames(WindowSeconds));
        var threshold = Decibels.ToGain(SilenceDecibels);
        var onset = -1;
        var run = 0;
        var longest = 0;
        for (var start = 0; start < clip.FrameCount; start += window)
        {
            var end = Math.Min(clip.FrameCount, start + window) * channels;
            var blockPeak = 0f;
            for (var i = start * channels; i < end; i++)
            {
                blockPeak = MathF.Max(blockPeak, MathF.Abs(samples[i]));
            }

            var silent = blockPeak < threshold;
            if (!silent && onset < 0)
            {
                onset = start;
            }

            if (onset >= 0)
            {
                run = silent ? run + window : 0;
                longest = Math.Max(longest, run);
            }
        }

        var jump = 0f;
        if (clip.FrameCount > 1)
        {
            for (var c = 0; c < channels; c++)
            {
                jump = MathF.Max(jump, MathF.Abs(samples[((clip.FrameCount - 1) * channels) + c] - samples[c]));
            }
        }

        var rms = samples.Length > 0 ? (float)Math.Sqrt(sumOfSquares / samples.Length) : 0f;
        return new ClipMeasurement(
            Decibels.FromGain(peak),
            Decibels.FromGain(rms),
            onset < 0 ? clip.Length : onset / (float)AudioFormat.SampleRate,
            longest / (float)AudioFormat.SampleRate,
            jump);
    }
}
