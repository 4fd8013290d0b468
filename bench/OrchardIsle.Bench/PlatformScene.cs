using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using Raylib_cs;
using EngineColor = OrchardIsle.Engine.Mathematics.Color;
using Font = OrchardIsle.Engine.Text.Font;
using Image = OrchardIsle.Engine.UI.Image;
using RaylibApi = Raylib_cs.Raylib;
using Transform = OrchardIsle.Engine.Scenes.Transform;

namespace OrchardIsle.Bench;

/// <summary>
/// One whole picture of 5,000 world sprites under a UI canvas of 300 images and 200 rich texts
/// in a 1280x720 window, and two ways to draw it: the engine (pipeline walk, culling, sorting,
/// canvas layout and the draw-list replay) and plain Raylib calls drawing the very same quads
/// (same textures, texels, corners, tints and order), captured once from the engine's own list.
/// Needs a display.
/// </summary>
internal sealed class PlatformScene : IDisposable
{
    private const int SpriteCount = 5000;
    private const int ImageCount = 300;
    private const int TextCount = 200;
    private const int SpriteSize = 32;

    private static readonly string[] Texts =
    [
        "Gain <color=#DDFE7E><size=28>12 x 16<sprite=0> </size></color>on harvest",
        "Matured in <size=28>3</size> cycle",
        "<b><color=#DDFE7E>+20%</color></b> irrigation bonus",
        "Ready to harvest",
        "This Card Will Be Retained",
    ];

    private readonly DesktopHost host;
    private readonly RawQuad[] rawQuads;
    private readonly List<Transform> turning = [];
    private long pipelineTicks;
    private int pipelineRuns;

    private PlatformScene(bool multisample)
    {
        host = DesktopHost.Open(new WindowSettings { FixedFrameSeconds = 1d / 60d, VSync = false, Resizable = false, Multisample = multisample, SoftwareMultisample = multisample });
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        InlineSpriteTable.Default.Set(0, "icon_gold_leaf");
        AddSprites(host.Scene, turning);
        AddCanvas(host.Scene);

        // A few frames fill the glyph atlases; then the list is steady and the raw side copies it.
        for (var i = 0; i < 3; i++)
        {
            host.RunFrame();
        }

        host.Pipeline.Render(host.Scene, host.DrawList);
        rawQuads = RawQuad.Capture(host.DrawList, host.Graphics.GpuId);
        CheckSamePicture();
    }

    /// <summary>Quads in the picture (the same on both sides).</summary>
    public int QuadCount => rawQuads.Length;

    /// <summary>Opens the window (with or without 4x multisampling) and builds the scene; stops
    /// unless the two sides paint the same pixels.</summary>
    public static PlatformScene Open(bool multisample) => new(multisample);

    public void Dispose()
    {
        host.Dispose();
        Font.Default = null;
    }

    /// <summary>The mean time of the pipeline inside the engine frames since the last call, in
    /// milliseconds, and a new count from here.</summary>
    public double TakePipelineMilliseconds()
    {
        var milliseconds = pipelineRuns == 0 ? 0d : Stopwatch.GetElapsedTime(0, pipelineTicks).TotalMilliseconds / pipelineRuns;
        pipelineTicks = 0;
        pipelineRuns = 0;
        return milliseconds;
    }

    /// <summary>Turns one sprite in ten by a degree, one way on even frames and back on odd ones, as
    /// play moves some of the world every frame.</summary>
    public void TurnSomeSprites(int frame)
    {
        var step = new Vector3(0f, 0f, frame % 2 == 0 ? 1f : -1f);
        for (var i = 0; i < turning.Count; i++)
        {
            turning[i].LocalEulerAngles += step;
        }
    }

    /// <summary>The engine's own work without drawing: walking, culling, sorting, laying out the
    /// canvas and filling the list.</summary>
    public int PipelineOnly()
    {
        host.Pipeline.Render(host.Scene, host.DrawList);
        return host.DrawList.Count;
    }

    /// <summary>One engine frame, shown; with <paramref name="withoutFill"/> only one pixel is
    /// filled, so what is left is the calls' own cost.</summary>
    public void EngineFrame(bool withoutFill = false)
    {
        RaylibApi.BeginDrawing();
        BeginFill(withoutFill);
        DrawEngine();
        EndFill(withoutFill);
        RaylibApi.EndDrawing();
    }

    /// <summary>One frame of the engine replaying the list the last engine frame filled, without
    /// running the pipeline again: the replay's cost against the raw calls'.</summary>
    public void ReplayFrame(bool withoutFill = false)
    {
        RaylibApi.BeginDrawing();
        BeginFill(withoutFill);
        RaylibApi.ClearBackground(Color.DarkBlue);
        host.Renderer.Replay(host.DrawList);
        EndFill(withoutFill);
        RaylibApi.EndDrawing();
    }

    /// <summary>One frame of the raw calls, shown, as <see cref="EngineFrame"/>.</summary>
    public void RawFrame(bool withoutFill = false)
    {
        RaylibApi.BeginDrawing();
        BeginFill(withoutFill);
        DrawRaw();
        EndFill(withoutFill);
        RaylibApi.EndDrawing();
    }

    // A 1x1 scissor keeps every call and vertex but fills one pixel: on a software rasteriser
    // the fill otherwise hides the cost of the calls.
    private static void BeginFill(bool withoutFill)
    {
        if (withoutFill)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, 0, 1, 1);
        }
    }

    private static void EndFill(bool withoutFill)
    {
        if (withoutFill)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    private void DrawEngine()
    {
        var start = Stopwatch.GetTimestamp();
        host.Pipeline.Render(host.Scene, host.DrawList);
        pipelineTicks += Stopwatch.GetTimestamp() - start;
        pipelineRuns++;
        RaylibApi.ClearBackground(Color.DarkBlue);
        host.Renderer.Replay(host.DrawList);
    }

    private void DrawRaw()
    {
        RaylibApi.ClearBackground(Color.DarkBlue);
        RaylibApi.BeginBlendMode(BlendMode.AlphaPremultiply);
        var open = 0u;
        for (var i = 0; i < rawQuads.Length; i++)
        {
            ref readonly var quad = ref rawQuads[i];
            // The batch is opened per run of one texture, as a hand-written loop would do.
            if (quad.Texture != open)
            {
                if (open != 0)
                {
                    Rlgl.End();
                }

                Rlgl.SetTexture(quad.Texture);
                Rlgl.Begin((int)DrawMode.Quads);
                open = quad.Texture;
            }

            Rlgl.Color4ub(quad.R, quad.G, quad.B, quad.A);
            Rlgl.TexCoord2f(quad.Uv0.X, quad.Uv0.Y);
            Rlgl.Vertex2f(quad.TopLeft.X, quad.TopLeft.Y);
            Rlgl.TexCoord2f(quad.Uv1.X, quad.Uv1.Y);
            Rlgl.Vertex2f(quad.BottomLeft.X, quad.BottomLeft.Y);
            Rlgl.TexCoord2f(quad.Uv2.X, quad.Uv2.Y);
            Rlgl.Vertex2f(quad.BottomRight.X, quad.BottomRight.Y);
            Rlgl.TexCoord2f(quad.Uv3.X, quad.Uv3.Y);
            Rlgl.Vertex2f(quad.TopRight.X, quad.TopRight.Y);
        }

        if (open != 0)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        RaylibApi.EndBlendMode();
    }

    /// <summary>Both sides must paint the same pixels, or the comparison means nothing.</summary>
    private void CheckSamePicture()
    {
        var engine = Picture(DrawEngine);
        var raw = Picture(DrawRaw);
        if (!engine.AsSpan().SequenceEqual(raw))
        {
            throw new InvalidOperationException("The raw loop paints a different picture from the engine's.");
        }
    }

    private static byte[] Picture(Action draw)
    {
        RaylibApi.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        var image = RaylibApi.LoadImageFromScreen();
        var bytes = new byte[image.Width * image.Height * 4];
        unsafe
        {
            Marshal.Copy((IntPtr)image.Data, bytes, 0, bytes.Length);
        }

        RaylibApi.UnloadImage(image);
        RaylibApi.EndDrawing();
        return bytes;
    }

    private static void AddSprites(Scene scene, List<Transform> turning)
    {
        var pixels = new byte[SpriteSize * SpriteSize * 4];
        Array.Fill(pixels, (byte)255);
        var texture = scene.Graphics.CreateTexture(SpriteSize, SpriteSize, pixels);
        scene.Sprites.Add(new Sprite("dot", texture, new Vector4(0f, 0f, SpriteSize, SpriteSize), new Vector2(0.5f, 0.5f), 100f));

        scene.CreateObject("Camera").AddComponent<Camera>().OrthographicSize = 3.6f;
        var random = new Random(7);
        for (var i = 0; i < SpriteCount; i++)
        {
            var sprite = scene.CreateObject($"Sprite {i}");
            sprite.Transform.LocalPosition = new Vector3((float)((random.NextDouble() * 12.4) - 6.2), (float)((random.NextDouble() * 7) - 3.5), 0f);
            sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, (float)(random.NextDouble() * 360.0));
            var renderer = sprite.AddComponent<SpriteRenderer>();
            renderer.SpriteName = "dot";
            renderer.Color = new EngineColor((float)random.NextDouble(), (float)random.NextDouble(), 1f, 1f);
            renderer.SortingOrder = i % 7;
            if (i % 10 == 0)
            {
                turning.Add(sprite.Transform);
            }
        }
    }

    private static void AddCanvas(Scene scene)
    {
        var pixels = new byte[64 * 64 * 4];
        Array.Fill(pixels, (byte)255);
        var atlas = scene.Graphics.CreateTexture(64, 64, pixels);
        scene.Sprites.Add(new Sprite("icon_gold_leaf", atlas, new Vector4(0f, 0f, 32f, 32f), Vector2.Zero));
        var frameSprite = new Sprite("frame", atlas, new Vector4(0f, 0f, 48f, 48f), Vector2.Zero, border: new Vector4(12f));

        var root = scene.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        for (var i = 0; i < ImageCount; i++)
        {
            var image = BenchCanvas.Element(root, $"Image {i}", new Vector2(i % 20 * 64f, i / 20 * 48f), new Vector2(60f, 44f)).AddComponent<Image>();
            image.Color = new EngineColor(0.9f, 0.8f, 0.6f, 0.5f);
            BenchCanvas.Vary(image, i, frameSprite);
        }

        for (var i = 0; i < TextCount; i++)
        {
            var text = BenchCanvas.Element(root, $"Text {i}", new Vector2(i % 10 * 128f, i / 10 * 36f), new Vector2(124f, 34f)).AddComponent<TextElement>();
            text.FontSize = 12f + (i % 3 * 4f);
            text.Text = Texts[i % Texts.Length];
        }
    }
}
