/*
 * Measures what the engine's sprite path costs by drawing one set of random quads in two ways.
 * Setup opens the window, gives the scene its sprite objects and stores each one's screen
 * rectangle, rotation and tint in arrays made from the same random values. The engine benchmarks
 * then work from the scene and the baseline from the arrays, so a change to how a sprite is placed
 * must be made on both sides. The benchmarks bypass the host's frame loop and rely on the one
 * frame that Setup runs.
 */
using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Engine.Rendering;
using Raylib_cs;
using EngineColor = OrchardIsle.Engine.Mathematics.Color;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Bench;

/// <summary>
/// One frame of 5,000 sprites: the engine (scene walk, culling, sorting, camera, draw-list replay)
/// against plain Raylib calls drawing the same quads, in the same window. Needs a display; under
/// a virtual one: xvfb-run -s "-screen 0 1280x720x24" dotnet run -c Release --project
/// bench/OrchardIsle.Bench -- --filter '*SpriteFrame*'.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class SpriteFrameBenchmarks
{
    private const int SpriteCount = 5000;
    private const int TextureSize = 32;

    private readonly Rectangle[] destinations = new Rectangle[SpriteCount];
    private readonly float[] rotations = new float[SpriteCount];
    private readonly Color[] tints = new Color[SpriteCount];
    private DesktopHost host = null!;
    private Texture2D rawTexture;

    [GlobalSetup]
    public void Setup()
    {
        // VSync has to be off: EndDrawing would otherwise wait for the display, and both drawing
        // benchmarks would show its refresh interval instead of their own work.
        host = DesktopHost.Open(new WindowSettings { FixedFrameSeconds = 1d / 60d, VSync = false, Resizable = false });
        var pixels = new byte[TextureSize * TextureSize * 4];
        Array.Fill(pixels, (byte)255);
        var texture = host.Graphics.CreateTexture(TextureSize, TextureSize, pixels);
        host.Scene.Sprites.Add(new Sprite("dot", texture, new Vector4(0f, 0f, TextureSize, TextureSize), new Vector2(0.5f, 0.5f), 100f));
        // The same sampling as the engine's smooth textures, so both sides fill the same way.
        rawTexture = RaylibApi.LoadTextureFromImage(RaylibApi.GenImageColor(TextureSize, TextureSize, Color.White));
        // Trilinear filtering needs the mipmaps to exist first. The texture goes in by ref because
        // the new mipmap count is written into the struct.
        RaylibApi.GenTextureMipmaps(ref rawTexture);
        RaylibApi.SetTextureFilter(rawTexture, Raylib_cs.TextureFilter.Trilinear);

        var cameraObject = host.Scene.CreateObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
        // The fixed seed repeats the same layout in each process, so results of separate runs can
        // be compared.
        var random = new Random(7);
        var screen = host.Scene.Screen;
        for (var i = 0; i < SpriteCount; i++)
        {
            var position = new Vector3((float)((random.NextDouble() * 12.4) - 6.2), (float)((random.NextDouble() * 7) - 3.5), 0f);
            var angle = (float)(random.NextDouble() * 360.0);
            var tint = new EngineColor((float)random.NextDouble(), (float)random.NextDouble(), 1f, 1f);
            var sprite = host.Scene.CreateObject($"Sprite {i}");
            sprite.Transform.LocalPosition = position;
            sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            var renderer = sprite.AddComponent<SpriteRenderer>();
            renderer.SpriteName = "dot";
            renderer.Color = tint;
            renderer.SortingOrder = i % 7;

            var centre = ViewMaths.WorldToScreen(new Vector2(position.X, position.Y), Vector2.Zero, camera.OrthographicSize, screen.Size);
            // X and Y hold the quad's centre, not its corner: RawRaylib passes half the texture
            // size as the origin, which DrawTexturePro places on this point.
            destinations[i] = new Rectangle(centre.X, centre.Y, TextureSize, TextureSize);
            // Raylib turns clockwise on a screen whose Y points down, the scene counter-clockwise
            // with Y up, so 30 degrees there becomes -30 here.
            rotations[i] = -angle;
            tints[i] = new Color((byte)(tint.R * 255f), (byte)(tint.G * 255f), (byte)(tint.B * 255f), (byte)255);
        }

        // One whole host frame updates the new objects and gives the renderer its screen size and
        // DPI scale, which Engine needs but does not set itself.
        host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The texture must go before the host, whose Dispose closes the window and its OpenGL
        // context.
        RaylibApi.UnloadTexture(rawTexture);
        host.Dispose();
    }

    [Benchmark]
    public void Engine()
    {
        host.Pipeline.Render(host.Scene, host.DrawList);
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(Color.DarkBlue);
        host.Renderer.Replay(host.DrawList);
        RaylibApi.EndDrawing();
    }

    /// <summary>The engine's own work without drawing: walking, culling, sorting and filling the list.</summary>
    [Benchmark]
    public int PipelineOnly()
    {
        host.Pipeline.Render(host.Scene, host.DrawList);
        return host.DrawList.Count;
    }

    [Benchmark(Baseline = true)]
    public void RawRaylib()
    {
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(Color.DarkBlue);
        RaylibApi.BeginBlendMode(BlendMode.AlphaPremultiply);
        var source = new Rectangle(0f, 0f, TextureSize, TextureSize);
        var origin = new Vector2(TextureSize * 0.5f, TextureSize * 0.5f);
        for (var i = 0; i < SpriteCount; i++)
        {
            RaylibApi.DrawTexturePro(rawTexture, source, destinations[i], origin, rotations[i], tints[i]);
        }

        RaylibApi.EndBlendMode();
        RaylibApi.EndDrawing();
    }
}
