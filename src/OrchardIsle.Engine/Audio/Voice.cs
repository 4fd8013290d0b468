using System;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// One sounding clip of a player: its main clip or a one-shot. Gain changes are ramped across a
/// rendered block, and a stopped voice fades out over one block, so neither clicks.
/// </summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    public int Position;
    public bool Loop;
    public bool IsMain;
    public bool Releasing;
    public float Scale;
    public float CurrentGain;
    public long StartOrder;

    public bool IsActive => Clip is not null;

    public bool IsSounding => Clip is not null && !Releasing;

    public void Start(AudioClip clip, bool loop, bool isMain, float scale, float gain, long order)
    {
        Clip = clip;
        Position = 0;
        Loop = loop;
        IsMain = isMain;
        Releasing = false;
        Scale = scale;
        CurrentGain = gain;
        StartOrder = order;
    }

    public void Release()
    {
        IsMain = false;
        Releasing = true;
    }

    public void Clear()
    {
        Clip = null;
        IsMain = false;
        Releasing = false;
    }

    /// <summary>Adds up to <c>output.Length / 2</c> frames into interleaved stereo
    /// <paramref name="output"/>, ramping from the current gain to <paramref name="targetGain"/>.</summary>
    public void MixInto(Span<float> output, float targetGain)
    {
        var clip = Clip!;
        var channels = clip.Channels;
        var frames = output.Length / AudioFormat.OutputChannels;
        var endGain = Releasing ? 0f : targetGain;
        var step = frames > 0 ? (endGain - CurrentGain) / frames : 0f;
        var gain = CurrentGain;
        var position = Position;
        var clipFrames = clip.FrameCount;
        var written = 0;

        while (written < frames && clipFrames > 0)
        {
            var data = clip.Read(position, frames - written);
            var run = data.Length / channels;
            for (var i = 0; i < run; i++)
            {
                gain += step;
                var source = i * channels;
                var left = data[source];
                var right = channels == 2 ? data[source + 1] : left;
                var target = (written + i) * 2;
                output[target] += left * gain;
                output[target + 1] += right * gain;
            }

            written += run;
            position += run;
            if (position >= clipFrames)
            {
                if (!Loop)
                {
                    break;
                }

                position = 0;
            }
        }

        CurrentGain = endGain;
        Position = position;
        if (Releasing || position >= clipFrames || clipFrames == 0)
        {
            Clear();
        }
    }

    /// <summary>Moves on by <paramref name="frames"/> without sound, as a silent output does.</summary>
    public void Skip(int frames, float targetGain)
    {
        var clipFrames = Clip!.FrameCount;
        CurrentGain = targetGain;
        if (Releasing || clipFrames == 0)
        {
            Clear();
            return;
        }

        var position = (long)Position + frames;
        if (position < clipFrames)
        {
            Position = (int)position;
        }
        else if (Loop)
        {
            Position = (int)(position % clipFrames);
        }
        else
        {
            Clear();
        }
    }
}
