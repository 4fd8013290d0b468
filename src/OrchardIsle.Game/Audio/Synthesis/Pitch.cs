using System;

namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>Note numbers (60 = middle C, 69 = A at 440 Hz) and their frequencies.</summary>
public static class Pitch
{
    public static float Frequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>The frequency <paramref name="semitones"/> above (or below) <paramref name="hertz"/>.</summary>
    public static float Transpose(float hertz, float semitones) => hertz * MathF.Pow(2f, semitones / 12f);
}
