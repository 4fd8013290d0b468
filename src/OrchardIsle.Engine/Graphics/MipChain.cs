using System;

namespace OrchardIsle.Engine.Graphics;

/// <summary>
/// A texture as it goes up to the GPU with its mipmaps made ahead: the pixels premultiplied by
/// their alpha, then each smaller level (half the size, down to 1x1) the average of four texels
/// of the one above. Made on any thread, so neither the main thread nor the driver spends the
/// start-up on it, and the same on every run.
/// </summary>
public static class MipChain
{
    /// <summary>The number of levels of a texture of that size, down to 1x1.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>Bytes of all levels together.</summary>
    public static long Length(int width, int height)
    {
        var length = 0L;
        for (var level = 0; level < LevelCount(width, height); level++)
        {
            length += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level) * 4;
        }

        return length;
    }

    /// <summary>The premultiplied levels of <paramref name="straightRgba"/> (straight alpha, rows top to bottom), one after the other.</summary>
    public static byte[] Build(ReadOnlySpan<byte> straightRgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (straightRgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for a {width}x{height} texture, got {straightRgba.Length}.", nameof(straightRgba));
        }

        var chain = new byte[Length(width, height)];
        Premultiply(straightRgba, chain);
        var offset = 0;
        while (width > 1 || height > 1)
        {
            var smallerWidth = Math.Max(1, width / 2);
            var smallerHeight = Math.Max(1, height / 2);
            var source = chain.AsSpan(offset, width * height * 4);
            offset += source.Length;
            Halve(source, width, height, chain.AsSpan(offset, smallerWidth * smallerHeight * 4), smallerWidth, smallerHeight);
            width = smallerWidth;
            height = smallerHeight;
        }

        return chain;
    }

    /// <summary>Premultiplies <paramref name="rgba"/> into <paramref name="target"/>, rounding to the nearest byte.</summary>
    public static void Premultiply(ReadOnlySpan<byte> rgba, Span<byte> target)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha == 255)
            {
                rgba.Slice(i, 4).CopyTo(target[i..]);
            }
            else if (alpha == 0)
            {
                target.Slice(i, 4).Clear();
            }
            else
            {
                target[i] = (byte)(((rgba[i] * alpha) + 127) / 255);
                target[i + 1] = (byte)(((rgba[i + 1] * alpha) + 127) / 255);
                target[i + 2] = (byte)(((rgba[i + 2] * alpha) + 127) / 255);
                target[i + 3] = alpha;
            }
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight)
    {
        for (var y = 0; y < targetHeight; y++)
        {
            var top = Math.Min(y * 2, height - 1) * width * 4;
            var bottom = Math.Min((y * 2) + 1, height - 1) * width * 4;
            var row = y * targetWidth * 4;
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(x * 2, width - 1) * 4;
                var right = Math.Min((x * 2) + 1, width - 1) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = source[top + left + channel] + source[top + right + channel] + source[bottom + left + channel] + source[bottom + right + channel];
                    target[row + (x * 4) + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
