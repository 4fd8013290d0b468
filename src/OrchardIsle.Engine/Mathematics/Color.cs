using System;
using System.Globalization;

namespace OrchardIsle.Engine.Mathematics;

/// <summary>A colour with red, green, blue and alpha channels, each normally in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f, 1f);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Blends channel by channel; <paramref name="t"/> outside 0..1 extrapolates. Exact at
    /// t = 0 and t = 1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var s = 1f - t;
        return new Color(
            (from.R * s) + (to.R * t),
            (from.G * s) + (to.G * t),
            (from.B * s) + (to.B * t),
            (from.A * s) + (to.A * t));
    }

    /// <summary>Blends channel by channel with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color LerpClamped(Color from, Color to, float t) => Lerp(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>A colour from 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional, case does not matter).</summary>
    /// <exception cref="FormatException">The text is not such a colour.</exception>
    public static Color FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var digits = hex.AsSpan();
        if (digits.Length > 0 && digits[0] == '#')
        {
            digits = digits[1..];
        }

        if ((digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        }

        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };
}
