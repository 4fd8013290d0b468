/*
 * Draws one frame of hand-placed rectangles in a real window, saves it as a picture and compares
 * single pixels with the expected colours. TestDrawing supplies the draw list and the test method
 * holds the matching sample points, so the coordinates in the two must be changed together. The
 * blue background is drawn first, and whatever shows blue later was left uncovered by the quads
 * above it.
 */
using System;
using System.IO;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>Replays a hand-made draw list into a real window in this process and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public sealed class DrawListReplayTests(VirtualDisplay display)
{
    [WindowFact]
    public void Quads_clips_textures_blending_and_unknown_shaders_come_out_as_drawn()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        if (OperatingSystem.IsLinux() && display.Display.Length > 0)
        {
            // The window opens in this process rather than a child, so DISPLAY has to be set here,
            // and before the host is opened.
            NativeEnvironment.Set("DISPLAY", display.Display);
        }

        var path = Path.Combine(Path.GetTempPath(), $"replay-{Guid.NewGuid():N}.png");
        using (var host = DesktopHost.Open(new WindowSettings { FixedFrameSeconds = 1d / 60d, Resizable = false, Multisample = false }))
        {
            // Two texels of four bytes each, white on the left and black on the right. Point
            // filtering keeps the border between them sharp when they are stretched.
            var texture = host.Graphics.CreateTexture(2, 1, [255, 255, 255, 255, 0, 0, 0, 255], TextureFilter.Point);
            var drawing = host.Scene.CreateObject("Drawing").AddComponent<TestDrawing>();
            drawing.Texture = texture;
            host.RunFrame(path);
        }

        try
        {
            var picture = Picture.Load(path);
            Assert.Equal((0, 0, 255), picture[20, 20]);

            // The red quad fills only its clip; the green one only where its clip meets the red one's.
            Assert.Equal((255, 0, 0), picture[120, 120]);
            // This point lies left of the red clip, which begins at x 100. The later samples work
            // the same way: (240, 175) is inside the red clip but left of the green one at x 250,
            // and (275, 250) is inside the green clip but below the red one, which ends at y 200.
            Assert.Equal((0, 0, 255), picture[90, 120]);
            Assert.Equal((0, 255, 0), picture[275, 175]);
            Assert.Equal((255, 0, 0), picture[240, 175]);
            Assert.Equal((0, 0, 255), picture[275, 250]);

            // A material whose shader does not exist draws plainly.
            Assert.Equal((255, 255, 0), picture[625, 125]);

            // Texels land left to right as in the texture.
            Assert.Equal((255, 255, 255), picture[720, 125]);
            Assert.Equal((0, 0, 0), picture[780, 125]);

            // Half-transparent red over blue blends to purple.
            var (r, g, b) = picture[925, 125];
            // Half of 255 is 127.5, so the range leaves about eight levels either way for
            // rounding.
            Assert.InRange(r, 120, 136);
            Assert.Equal(0, g);
            Assert.InRange(b, 120, 136);
        }
        finally
        {
            // The picture is removed even when one of the assertions above fails.
            File.Delete(path);
        }
    }

    private sealed class TestDrawing : Component, IScreenDrawable
    {
        private static readonly Vector4 Everywhere = new(0f, 0f, 1280f, 720f);
        private readonly Material missing = new("NoSuchShader");

        public TextureHandle Texture { get; set; }

        public int SortOrder => 0;

        public void Draw(DrawList drawList, Screen screen)
        {
            drawList.AddRectangle(TextureHandle.None, default, Everywhere, new Color(0f, 0f, 1f));
            drawList.PushClip(new Vector4(100f, 100f, 200f, 100f));
            drawList.AddRectangle(TextureHandle.None, default, Everywhere, new Color(1f, 0f, 0f));
            // The clips nest: this one reaches from (250, 150) to (450, 350), but only its overlap
            // with the first, x 250 to 300 and y 150 to 200, lets the green through.
            drawList.PushClip(new Vector4(250f, 150f, 200f, 200f));
            drawList.AddRectangle(TextureHandle.None, default, Everywhere, new Color(0f, 1f, 0f));
            // Both clips must be popped before the quads below, which lie outside them and would
            // be cut away.
            drawList.PopClip();
            drawList.PopClip();
            drawList.BeginMaterial(missing);
            drawList.AddRectangle(TextureHandle.None, default, new Vector4(600f, 100f, 50f, 50f), new Color(1f, 1f, 0f));
            drawList.EndMaterial();
            // The two texels are stretched over 100 pixels and meet at x 750, so the samples at
            // 720 and 780 fall on either side.
            drawList.AddRectangle(Texture, new Vector4(0f, 0f, 2f, 1f), new Vector4(700f, 100f, 100f, 50f), Color.White);
            drawList.AddRectangle(TextureHandle.None, default, new Vector4(900f, 100f, 50f, 50f), new Color(1f, 0f, 0f, 0.5f));
        }
    }
}
