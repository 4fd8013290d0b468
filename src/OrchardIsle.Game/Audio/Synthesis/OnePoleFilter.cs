using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>A gentle 6 dB per octave low-pass filter; its complement gives the high-pass.</summary>
public struct OnePoleFilter
{
    private float coefficient;
    private float state;

    /// <param name="cutoffHertz">The corner frequency.</param>
    public OnePoleFilter(float cutoffHertz)
    {
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoffHertz);
    }

    public void SetCutoff(float cutoffHertz)
    {
        var clamped = Math.Clamp(cutoffHertz, 1f, SynthBuffer.SampleRate * 0.49f);
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * clamped / SynthBuffer.SampleRate);
    }

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
