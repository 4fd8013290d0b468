using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>
/// A voice design: partials under one envelope, with optional vibrato, a low-pass
/// "brightness" and a slightly detuned twin for width. <see cref="Play"/> renders one note.
/// </summary>
public sealed record Instrument(Partial[] Partials, Envelope Envelope)
{
    /// <summary>Vibrato speed in hertz (0 = none).</summary>
    public float VibratoHertz { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds before the vibrato reaches its full depth.</summary>
    public float VibratoDelay { get; init; } = 0.2f;

    /// <summary>Low-pass corner in hertz (0 = none).</summary>
    public float Brightness { get; init; }

    /// <summary>Detune of a twin voice in cents (0 = no twin), spread left and right.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Amount of breath noise under the tone (0 = none), for wind-like voices.</summary>
    public float Breath { get; init; }

    /// <summary>Renders a note held for <paramref name="held"/> seconds from
    /// <paramref name="start"/> seconds, gliding from <paramref name="frequency"/> to
    /// <paramref name="endFrequency"/> (when positive) over the held time.</summary>
    public void Play(SynthBuffer buffer, float start, float held, float frequency, float velocity, float pan = 0f, float endFrequency = 0f, int seed = 1)
    {
        var startFrame = SynthBuffer.ToFrames(start);
        var length = SynthBuffer.ToFrames(Envelope.TotalLength(held));
        var voices = DetuneCents > 0f ? 2 : 1;
        var noise = new Noise(seed);
        for (var voice = 0; voice < voices; voice++)
        {
            var detune = voices == 1 ? 1f : Pitch.Transpose(1f, (voice == 0 ? -0.5f : 0.5f) * DetuneCents / 100f);
            var voicePan = voices == 1 ? pan : Math.Clamp(pan + (voice == 0 ? -0.35f : 0.35f), -1f, 1f);
            RenderVoice(buffer, startFrame, length, held, frequency * detune, endFrequency * detune, velocity / voices, voicePan, ref noise);
        }
    }

    private void RenderVoice(SynthBuffer buffer, int startFrame, int length, float held, float frequency, float endFrequency, float velocity, float pan, ref Noise noise)
    {
        var frames = Math.Min(length, buffer.Frames - startFrame);
        if (frames <= 0)
        {
            return;
        }

        // One tight pass per partial over a scratch line, then one pass for noise, tone and
        // level: far faster than doing everything per sample.
        var tone = NoteScratch.Tone(frames);
        var steps = NoteScratch.Steps(frames);
        FillPhaseSteps(steps, frames, held, frequency, endFrequency);
        for (var p = 0; p < Partials.Length; p++)
        {
            AddPartial(tone, steps, frames, Partials[p]);
        }

        var shape = Envelope.Shape(held);
        var filter = new OnePoleFilter(Brightness > 0f ? Brightness : 20_000f);
        var (leftGain, rightGain) = Panning.Gains(pan);
        var left = buffer.Left;
        var right = buffer.Right;
        var breath = Breath;
        var filtered = Brightness > 0f;
        for (var i = 0; i < frames; i++)
        {
            var sample = tone[i];
            if (breath > 0f)
            {
                sample += noise.Pink() * breath;
            }

            if (filtered)
            {
                sample = filter.LowPass(sample);
            }

            sample *= shape.Level(i / (float)SynthBuffer.SampleRate) * velocity;
            left[startFrame + i] += sample * leftGain;
            right[startFrame + i] += sample * rightGain;
        }
    }

    /// <summary>Cycles per sample of the fundamental for each frame, with glide and vibrato.</summary>
    private void FillPhaseSteps(float[] steps, int frames, float held, float frequency, float endFrequency)
    {
        var glide = endFrequency > 0f && held > 0f ? MathF.Log(endFrequency / frequency) / held : 0f;
        var baseStep = frequency / SynthBuffer.SampleRate;
        if (glide == 0f && VibratoHertz <= 0f)
        {
            Array.Fill(steps, baseStep, 0, frames);
            return;
        }

        for (var i = 0; i < frames; i++)
        {
            var time = i / (float)SynthBuffer.SampleRate;
            var step = glide != 0f ? baseStep * MathF.Exp(glide * MathF.Min(time, held)) : baseStep;
            if (VibratoHertz > 0f)
            {
                var depth = VibratoDepth * MathF.Min(time / MathF.Max(VibratoDelay, 0.001f), 1f);
                step = Pitch.Transpose(step, depth * Oscillator.Sine((double)time * VibratoHertz));
            }

            steps[i] = step;
        }
    }

    private static void AddPartial(float[] tone, float[] steps, int frames, Partial partial)
    {
        // A per-sample factor instead of an exponential per sample: same curve, far cheaper.
        var decay = MathF.Exp(-partial.Damping / SynthBuffer.SampleRate);
        var amplitude = partial.Amplitude;
        var ratio = partial.Ratio;
        var phase = 0f;
        for (var i = 0; i < frames; i++)
        {
            var step = steps[i] * ratio;
            if (step < 0.5f)
            {
                tone[i] += amplitude * (partial.Shape == Waveform.Sine ? Oscillator.Sine(phase) : Oscillator.Sample(partial.Shape, phase, step));
            }

            amplitude *= decay;
            phase += step;
            if (phase >= 1f)
            {
                phase -= 1f;
            }
        }
    }
}
