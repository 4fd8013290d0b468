using System;

namespace OrchardIsle.Engine.Audio;

/// <summary>Conversions between decibels and linear gain factors.</summary>
public static class Decibels
{
    /// <summary>Levels at or below this are treated as silence.</summary>
    public const float Silence = -80f;

    /// <summary>The linear factor of <paramref name="decibels"/>; 0 at or below <see cref="Silence"/>.</summary>
    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>The level of a linear factor; <see cref="Silence"/> for 0 or less.</summary>
    public static float FromGain(float gain) => gain <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));
}
