using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Graphics;

namespace OrchardIsle.Window.Tests;

/// <summary>A screenshot read back for checking: pixel colours and how often they occur.</summary>
internal sealed class Picture
{
    private readonly byte[] rgba;

    private Picture(byte[] rgba, int width, int height)
    {
        this.rgba = rgba;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A copy of the RGBA bytes, rows top to bottom.</summary>
    public byte[] Pixels() => (byte[])rgba.Clone();

    public static Picture Load(string path) => new(PngFile.Read(path, out var width, out var height), width, height);

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>Number of distinct colours in the whole picture.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            seen.Add((rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2]);
        }

        return seen.Count;
    }

    /// <summary>Share (0..1) of the pixels in a rectangle within <paramref name="tolerance"/> of a colour on every channel.</summary>
    public float ShareNear(string hex, int tolerance, int left = 0, int top = 0, int width = -1, int height = -1)
    {
        var colour = Convert.FromHexString(hex.TrimStart('#'));
        width = width < 0 ? Width - left : width;
        height = height < 0 ? Height - top : height;
        var near = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var (r, g, b) = this[x, y];
                if (Math.Abs(r - colour[0]) <= tolerance && Math.Abs(g - colour[1]) <= tolerance && Math.Abs(b - colour[2]) <= tolerance)
                {
                    near++;
                }
            }
        }

        return (float)near / (width * height);
    }
}
