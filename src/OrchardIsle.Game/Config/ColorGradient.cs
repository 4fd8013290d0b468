using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Config;

/// <summary>One stop of a <see cref="ColorGradient"/>.</summary>
/// <param name="Time">Position of the stop, 0..1.</param>
/// <param name="Color">Colour at the stop.</param>
public readonly record struct GradientKey(float Time, Color Color);

/// <summary>A colour ramp over 0..1: stops in rising order, blended linearly between them and held
/// flat before the first and after the last. An empty gradient is white.</summary>
public sealed class ColorGradient
{
    public List<GradientKey> keys = [];

    /// <summary>The colour at <paramref name="time"/> (0..1; outside values take the end colours).</summary>
    public Color Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return Color.White;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (time <= next.Time)
            {
                var previous = keys[i - 1];
                var span = next.Time - previous.Time;
                var t = span > 0f ? (time - previous.Time) / span : 1f;
                return Color.Lerp(previous.Color, next.Color, Math.Clamp(t, 0f, 1f));
            }
        }

        return keys[^1].Color;
    }
}
