using System;
using OrchardIsle.Engine.Audio;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>
/// A stereo scratch buffer that sounds are rendered into, then levelled, shaped at the edges and
/// turned into an <see cref="AudioClip"/>.
/// </summary>
public sealed partial class SynthBuffer
{
    public const int SampleRate = AudioFormat.SampleRate;

    public SynthBuffer(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Frames = frames;
        Left = new float[frames];
        Right = new float[frames];
    }

    public int Frames { get; }

    public float Seconds => Frames / (float)SampleRate;

    public float[] Left { get; }

    public float[] Right { get; }

    public static SynthBuffer OfSeconds(float seconds) => new(AudioFormat.SecondsToFrames(seconds));

    public static int ToFrames(float seconds) => AudioFormat.SecondsToFrames(seconds);

    /// <summary>Adds a sample at <paramref name="frame"/>, placed by <paramref name="pan"/>
    /// (-1 left, 0 centre, 1 right) at constant power; frames outside the buffer are ignored.</summary>
    public void Add(int frame, float value, float pan = 0f)
    {
        if ((uint)frame >= (uint)Frames)
        {
            return;
        }

        var (left, right) = Panning.Gains(pan);
        Left[frame] += value * left;
        Right[frame] += value * right;
    }

    /// <summary>Adds separate left and right samples at <paramref name="frame"/>.</summary>
    public void AddStereo(int frame, float left, float right)
    {
        if ((uint)frame < (uint)Frames)
        {
            Left[frame] += left;
            Right[frame] += right;
        }
    }

    /// <summary>The largest absolute sample of either channel.</summary>
    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < Frames; i++)
        {
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        }

        return peak;
    }

    /// <summary>Scales the whole buffer so its peak sits at <paramref name="peakDecibels"/> dBFS;
    /// a silent buffer stays silent.</summary>
    public void NormalizeTo(float peakDecibels)
    {
        var peak = Peak();
        if (peak <= 0f)
        {
            return;
        }

        Scale(Decibels.ToGain(peakDecibels) / peak);
    }

    public void Scale(float factor)
    {
        for (var i = 0; i < Frames; i++)
        {
            Left[i] *= factor;
            Right[i] *= factor;
        }
    }

    /// <summary>Fades the first <paramref name="seconds"/> in and the last
    /// <paramref name="seconds"/> out (raised-cosine), so the edges start and end at zero.</summary>
    public void FadeEdges(float seconds)
    {
        var frames = Math.Min(ToFrames(seconds), Frames / 2);
        for (var i = 0; i < frames; i++)
        {
            var gain = 0.5f - (0.5f * MathF.Cos(MathF.PI * i / frames));
            Left[i] *= gain;
            Right[i] *= gain;
            Left[Frames - 1 - i] *= gain;
            Right[Frames - 1 - i] *= gain;
        }
    }

    /// <summary>A copy without the quiet end: frames after the last one louder than
    /// <paramref name="thresholdDecibels"/> dBFS are dropped, so a one-shot stops playing when it
    /// stops being heard.</summary>
    public SynthBuffer TrimTail(float thresholdDecibels)
    {
        var threshold = Decibels.ToGain(thresholdDecibels);
        var last = Frames - 1;
        while (last >= 0 && MathF.Abs(Left[last]) < threshold && MathF.Abs(Right[last]) < threshold)
        {
            last--;
        }

        var trimmed = new SynthBuffer(last + 1);
        Array.Copy(Left, trimmed.Left, last + 1);
        Array.Copy(Right, trimmed.Right, last + 1);
        return trimmed;
    }

    /// <summary>The buffer as a clip; <paramref name="mono"/> keeps only the mid channel (half the memory).</summary>
    public AudioClip ToClip(string name, bool mono = false)
    {
        if (mono)
        {
            var samples = new float[Frames];
            for (var i = 0; i < Frames; i++)
            {
                samples[i] = (Left[i] + Right[i]) * 0.5f;
            }

            return new AudioClip(name, samples, 1);
        }

        var interleaved = new float[Frames * 2];
        for (var i = 0; i < Frames; i++)
        {
            interleaved[i * 2] = Left[i];
            interleaved[(i * 2) + 1] = Right[i];
        }

        return new AudioClip(name, interleaved, 2);
    }
}
