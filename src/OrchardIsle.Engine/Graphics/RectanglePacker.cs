using System;

namespace OrchardIsle.Engine.Graphics;

/// <summary>
/// Places rectangles in a fixed area on shelves: left to right along the current shelf, a new
/// shelf below when one does not fit. Fed tallest first, it packs painted sprites tightly. Every
/// rectangle keeps <see cref="Padding"/> free pixels on each side, so filtering never samples a
/// neighbour.
/// </summary>
public sealed class RectanglePacker
{
    private int shelfTop;
    private int shelfHeight;
    private int cursor;

    public RectanglePacker(int width, int height, int padding = 2)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        Width = width;
        Height = height;
        Padding = padding;
    }

    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    /// <summary>Finds room for a <paramref name="width"/> x <paramref name="height"/> rectangle; false,
    /// and nothing reserved, when there is none left.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var outerWidth = width + (2 * Padding);
        var outerHeight = height + (2 * Padding);
        x = 0;
        y = 0;
        if (outerWidth > Width)
        {
            return false;
        }

        if (cursor + outerWidth > Width)
        {
            shelfTop += shelfHeight;
            shelfHeight = 0;
            cursor = 0;
        }

        if (shelfTop + Math.Max(shelfHeight, outerHeight) > Height)
        {
            return false;
        }

        x = cursor + Padding;
        y = shelfTop + Padding;
        cursor += outerWidth;
        shelfHeight = Math.Max(shelfHeight, outerHeight);
        return true;
    }
}
