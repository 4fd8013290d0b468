using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>
/// Band-passed noise whose centre glides from <see cref="FromHertz"/> to <see cref="ToHertz"/>:
/// the swish of a card, the crunch of soil, the rustle of leaves.
/// </summary>
public readonly record struct NoiseSweep(float FromHertz, float ToHertz, float Q, Envelope Envelope)
{
    /// <summary>Use brown noise (deep, soft) instead of white.</summary>
    public bool Deep { get; init; }

    /// <summary>Renders the sweep held for <paramref name="held"/> seconds from <paramref name="start"/>.</summary>
    public void Play(SynthBuffer buffer, float start, float held, float velocity, float pan = 0f, int seed = 1)
    {
        var noise = new Noise(seed);
        var filter = BiquadFilter.BandPass(FromHertz, Q);
        var (leftGain, rightGain) = Panning.Gains(pan);
        var startFrame = SynthBuffer.ToFrames(start);
        var length = SynthBuffer.ToFrames(Envelope.TotalLength(held));
        var glide = held > 0f ? MathF.Log(ToHertz / FromHertz) / held : 0f;
        for (var i = 0; i < length; i++)
        {
            var frame = startFrame + i;
            if (frame >= buffer.Frames)
            {
                break;
            }

            var time = i / (float)SynthBuffer.SampleRate;

            // Retuning every 32 frames is smooth to the ear and keeps the cost low.
            if ((i & 31) == 0)
            {
                filter.SetBandPass(FromHertz * MathF.Exp(glide * MathF.Min(time, held)), Q);
            }

            var sample = filter.Process(Deep ? noise.Brown() : noise.White()) * Envelope.Level(time, held) * velocity;
            buffer.Left[frame] += sample * leftGain;
            buffer.Right[frame] += sample * rightGain;
        }
    }
}
