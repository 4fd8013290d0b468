/*
 * Measures the processor side of the UI: the draw lists are built and counted but not replayed, so
 * no window is needed. CreateScene lays images and texts out in two overlapping grids under one
 * canvas and runs a few frames as warm-up. RunFrame wraps DrawCanvas between the scene's Update
 * and EndFrame, so the difference between the two benchmarks is the cost of the update and the
 * event system.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// One frame of a UI canvas with 300 images (simple, sliced, rounded, filled) and 200 rich-text
/// elements: building its draw list alone, and a whole scene frame with the event system's ray
/// cast under a moving pointer followed by the draw. Budget: 0 bytes allocated per frame once
/// every glyph is in the atlases.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmark
{
    private const int ImageCount = 300;
    private const int TextCount = 200;
    private const double FrameSeconds = 1d / 60d;

    private static readonly string[] Texts =
    [
        "Gain <color=#DDFE7E><size=40>12 x 16<sprite=0> </size></color>on harvest",
        "Matured in <size=40>3</size> cycle",
        "<b><color=#DDFE7E>+20%</color></b> irrigation bonus",
        "Ready to harvest",
        "This Card Will Be Retained After This Cycle Ended",
    ];

    private readonly DrawList drawList = new();
    private Scene scene = null!;
    private Canvas canvas = null!;
    private int frame;

    [GlobalSetup]
    public void CreateScene()
    {
        scene = new Scene("UI benchmark");
        scene.Screen.Resize(1920f, 1080f);
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        // Index 0 is what the sprite tag in the first of the Texts names; the sprite itself is
        // registered under the same name just below.
        InlineSpriteTable.Default.Set(0, "icon_gold_leaf");
        // The pixels stay zero because the draw list is only counted, not shown.
        var atlas = scene.Graphics.CreateTexture(64, 64, new byte[64 * 64 * 4]);
        scene.Sprites.Add(new Sprite("icon_gold_leaf", atlas, new Vector4(0f, 0f, 32f, 32f), Vector2.Zero));
        var frameSprite = new Sprite("frame", atlas, new Vector4(0f, 0f, 48f, 48f), Vector2.Zero, border: new Vector4(12f));

        var root = scene.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        canvas = root.AddComponent<Canvas>();
        scene.CreateObject("EventSystem").AddComponent<EventSystem>();

        for (var i = 0; i < ImageCount; i++)
        {
            // Twenty columns by fifteen rows: image 45 is in column 5, row 2, at (475, 140). The
            // last one ends at 1895 by 1044, inside the 1920 by 1080 screen size.
            var image = BenchCanvas.Element(root, $"Image {i}", new Vector2(i % 20 * 95f, i / 20 * 70f), new Vector2(90f, 64f)).AddComponent<Image>();
            image.Color = new Color(0.9f, 0.8f, 0.6f);
            BenchCanvas.Vary(image, i, frameSprite);
        }

        for (var i = 0; i < TextCount; i++)
        {
            var text = BenchCanvas.Element(root, $"Text {i}", new Vector2(i % 10 * 190f, i / 10 * 52f), new Vector2(185f, 50f)).AddComponent<TextElement>();
            // Three sizes (18, 24, 30) against five strings give fifteen different combinations
            // before the pattern repeats.
            text.FontSize = 18f + (i % 3 * 6f);
            text.Text = Texts[i % Texts.Length];
        }

        // Fill the glyph atlases before measuring.
        for (var i = 0; i < 3; i++)
        {
            RunFrame();
        }
    }

    [GlobalCleanup]
    public void UnloadScene()
    {
        scene.Unload();
        Font.Default = null;
    }

    [Benchmark]
    public int DrawCanvas()
    {
        // The list is reused between calls, so without this it would grow with each one.
        drawList.Clear();
        canvas.Draw(drawList, scene.Screen);
        return drawList.Count;
    }

    [Benchmark]
    public int RunFrame()
    {
        frame++;
        // The pointer moves every frame, so the ray cast meets changing elements: frame 200 puts
        // it at (200, 400), since 1400 % 1000 is 400.
        var input = new Engine.Input.InputSnapshot { PointerInside = true, PointerPosition = new Vector2(frame % 1900, frame * 7 % 1000) };
        scene.Update(FrameSeconds, input);
        var count = DrawCanvas();
        scene.EndFrame();
        return count;
    }
}
