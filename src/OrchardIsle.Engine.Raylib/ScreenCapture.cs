using System;
using System.Runtime.InteropServices;
using OrchardIsle.Engine.Graphics;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Engine.Raylib;

/// <summary>Reads the window's framebuffer (device pixels) and writes it as a PNG.</summary>
internal static class ScreenCapture
{
    public static void Save(string path)
    {
        var image = RaylibApi.LoadImageFromScreen();
        try
        {
            var length = image.Width * image.Height * 4;
            var pixels = new byte[length];
            unsafe
            {
                Marshal.Copy((IntPtr)image.Data, pixels, 0, length);
            }

            // The window has no meaningful alpha: make every pixel opaque.
            for (var i = 3; i < length; i += 4)
            {
                pixels[i] = 255;
            }

            PngFile.Write(path, image.Width, image.Height, pixels);
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }
}
