/*
 * Turns a frequency and a Q into five coefficients, then runs samples one at a time through a
 * second-order recurrence. Retuning replaces only the coefficients and keeps the last two inputs
 * and outputs, so a sweep continues without a jump in history. This is a mutable struct, so a copy
 * carries on with its own history.
 */
using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>A 12 dB per octave resonant filter (the common cookbook forms): low-pass and band-pass.</summary>
public struct BiquadFilter
{
    private float b0;
    private float b1;
    private float b2;
    private float a1;
    private float a2;
    private float x1;
    private float x2;
    private float y1;
    private float y2;

    public static BiquadFilter LowPass(float cutoffHertz, float q = 0.707f)
    {
        var filter = default(BiquadFilter);
        filter.SetLowPass(cutoffHertz, q);
        return filter;
    }

    public static BiquadFilter BandPass(float centreHertz, float q = 1f)
    {
        var filter = default(BiquadFilter);
        filter.SetBandPass(centreHertz, q);
        return filter;
    }

    /// <summary>Retunes a low-pass without clearing its state, for sweeps.</summary>
    public void SetLowPass(float cutoffHertz, float q)
    {
        var (cos, alpha) = Terms(cutoffHertz, q);
        // Numerators and denominators both sum to 2 - 2cos, so a constant input settles at gain 1.
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Retunes a band-pass (peak gain 1) without clearing its state, for sweeps.</summary>
    public void SetBandPass(float centreHertz, float q)
    {
        var (cos, alpha) = Terms(centreHertz, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float input)
    {
        var output = (b0 * input) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // The older values shift first; otherwise x2 and y2 would take the newest sample.
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }

    private static (float Cos, float Alpha) Terms(float hertz, float q)
    {
        // Keeps omega above 0 and at most 0.9 pi, so the sine, and with it alpha, stays positive.
        var clamped = Math.Clamp(hertz, 10f, SynthBuffer.SampleRate * 0.45f);
        var omega = 2f * MathF.PI * clamped / SynthBuffer.SampleRate;
        return (MathF.Cos(omega), MathF.Sin(omega) / (2f * MathF.Max(q, 0.05f)));
    }

    private void Set(float n0, float n1, float n2, float d0, float d1, float d2)
    {
        // Dividing by d0, which is 1 + alpha, spares Process a division per sample.
        b0 = n0 / d0;
        b1 = n1 / d0;
        b2 = n2 / d0;
        a1 = d1 / d0;
        a2 = d2 / d0;
    }
}
