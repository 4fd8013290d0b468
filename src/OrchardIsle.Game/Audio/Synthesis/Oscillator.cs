using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>
/// Oscillator shapes as functions of phase (in cycles, [0, 1)). Square and saw are smoothed at
/// their jumps (polynomial band limiting) so high notes do not fold back into harsh tones.
/// </summary>
public static class Oscillator
{
    private const int SineTableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>One sample of <paramref name="shape"/> at <paramref name="phase"/>;
    /// <paramref name="phaseStep"/> (cycles per sample) sets how much the jumps are smoothed.</summary>
    public static float Sample(Waveform shape, double phase, double phaseStep) => shape switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Square => Square(phase, phaseStep),
        _ => Saw(phase, phaseStep),
    };

    /// <summary>A sine from a table with linear interpolation: fast and clean enough for music.</summary>
    public static float Sine(double phase)
    {
        var wrapped = phase is >= 0d and < 1d ? phase : phase - Math.Floor(phase);
        return Sine((float)wrapped);
    }

    /// <summary>The sine at a phase already in [0, 1): the fast path of note rendering.</summary>
    public static float Sine(float phase)
    {
        var position = phase * SineTableSize;
        var index = (int)position;
        if ((uint)index >= SineTableSize)
        {
            index = 0;
            position = 0f;
        }

        var fraction = position - index;
        var a = SineTable[index];
        var b = SineTable[index + 1];
        return a + ((b - a) * fraction);
    }

    public static float Triangle(double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
    }

    public static float Saw(double phase, double phaseStep)
    {
        var p = phase - Math.Floor(phase);
        return (float)((2d * p) - 1d - PolyBlep(p, phaseStep));
    }

    public static float Square(double phase, double phaseStep)
    {
        var p = phase - Math.Floor(phase);
        var value = p < 0.5d ? 1d : -1d;
        value += PolyBlep(p, phaseStep);
        value -= PolyBlep((p + 0.5d) % 1d, phaseStep);
        return (float)value;
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0d)
        {
            return 0d;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1d;
        }

        if (t > 1d - dt)
        {
            t = (t - 1d) / dt;
            return (t * t) + t + t + 1d;
        }

        return 0d;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[SineTableSize + 1];
        for (var i = 0; i <= SineTableSize; i++)
        {
            table[i] = MathF.Sin(2f * MathF.PI * i / SineTableSize);
        }

        return table;
    }
}
