using System;

namespace OrchardIsle.Engine.Graphics;

/// <summary>Running-sum box blurs of a one-channel image; the edges clamp.</summary>
internal static class BoxBlur
{
    /// <summary>Each pixel becomes the mean of the 2r + 1 pixels around it in its row.</summary>
    public static void Horizontal(float[] source, float[] target, int width, int height, int radius)
    {
        var span = (2 * radius) + 1;
        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            var sum = 0f;
            for (var k = -radius; k <= radius; k++)
            {
                sum += source[row + Math.Clamp(k, 0, width - 1)];
            }

            for (var x = 0; x < width; x++)
            {
                target[row + x] = sum / span;
                sum += source[row + Math.Min(x + radius + 1, width - 1)] - source[row + Math.Max(x - radius, 0)];
            }
        }
    }

    /// <summary>Each pixel becomes the mean of the 2r + 1 pixels around it in its column.</summary>
    public static void Vertical(float[] source, float[] target, int width, int height, int radius)
    {
        var span = (2 * radius) + 1;
        for (var x = 0; x < width; x++)
        {
            var sum = 0f;
            for (var k = -radius; k <= radius; k++)
            {
                sum += source[(Math.Clamp(k, 0, height - 1) * width) + x];
            }

            for (var y = 0; y < height; y++)
            {
                target[(y * width) + x] = sum / span;
                sum += source[(Math.Min(y + radius + 1, height - 1) * width) + x] - source[(Math.Max(y - radius, 0) * width) + x];
            }
        }
    }
}
