using System;
using System.Runtime.CompilerServices;

namespace OrchardIsle.Engine.Input;

/// <summary>
/// The characters typed in one frame, in the order typed. A fixed inline buffer, so snapshots
/// copy without allocating; characters past <see cref="Capacity"/> in one frame are dropped.
/// </summary>
public struct TypedText
{
    public const int Capacity = 32;

    private Buffer characters;
    private int count;

    public readonly int Count => count;

    public readonly char this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
            return characters[index];
        }
    }

    /// <summary>Appends a character; false (and nothing kept) when the buffer is full.</summary>
    public bool Add(char character)
    {
        if (count == Capacity)
        {
            return false;
        }

        characters[count++] = character;
        return true;
    }

    public void Clear() => count = 0;

    [InlineArray(Capacity)]
    private struct Buffer
    {
        private char first;
    }
}
