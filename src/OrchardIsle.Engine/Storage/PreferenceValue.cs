/*
 * Holds a float, an int or a string together with its kind; each Of overload fills one payload
 * field and gives the others fixed blanks, so equality can compare every field.
 */
using System;

namespace OrchardIsle.Engine.Storage;

/// <summary>One typed preference value; floats compare by their bits, so NaN and -0 round-trip.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, float Float, int Int, string? String)
{
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, value, 0, null);

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, 0f, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0f, 0, value);

    public bool Equals(PreferenceValue other) =>
        Kind == other.Kind
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && Int == other.Int
        && string.Equals(String, other.String, StringComparison.Ordinal);

    /// <summary>
    /// Hashes the float's bits just as Equals compares them: 0 and -0 are unequal, and equal values
    /// share a hash.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, BitConverter.SingleToInt32Bits(Float), Int, String);
}
