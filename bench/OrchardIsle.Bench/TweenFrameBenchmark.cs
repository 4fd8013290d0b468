using System.Numerics;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Bench;

/// <summary>
/// One frame of a scene running 10,000 tweens: a quarter each of position, scale, colour and
/// plain-number tweens, all looping back and forth forever so they keep running. Budget: at most
/// 1 ms and 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    public const int TweenCount = 10_000;
    private const double FrameSeconds = 1d / 60d;

    private static readonly Ease[] Eases = [Ease.OutQuad, Ease.InOutSine, Ease.OutBack, Ease.Linear, Ease.OutElastic];

    private Scene scene = null!;

    [GlobalSetup]
    public void CreateScene()
    {
        scene = new Scene("Tween benchmark");
        var numbers = new float[TweenCount / 4];
        for (var i = 0; i < TweenCount / 4; i++)
        {
            var ease = Eases[i % Eases.Length];
            var length = 0.5f + (i % 7 * 0.25f);
            var mover = scene.CreateObject($"Mover {i}").Transform;
            mover.TweenLocalPosition(new Vector3(i, 100f, 0f), length).SetEase(ease).SetLoops(-1, LoopType.Yoyo);

            var scaled = scene.CreateObject($"Scaled {i}").Transform;
            scaled.TweenLocalScale(1.5f, length).SetEase(ease).SetLoops(-1, LoopType.Yoyo);

            var sprite = scene.CreateObject($"Sprite {i}").AddComponent<BenchSprite>();
            sprite.TweenColor(Color.Clear, length).SetEase(ease).SetLoops(-1, LoopType.Yoyo);

            var index = i;
            scene.Tweens.To(() => numbers[index], value => numbers[index] = value, 1f, length)
                .SetEase(ease)
                .SetLoops(-1, LoopType.Yoyo);
        }

        // Past the first frames, so every tween has captured its start value.
        for (var i = 0; i < 3; i++)
        {
            RunFrame();
        }
    }

    [GlobalCleanup]
    public void UnloadScene() => scene.Unload();

    [Benchmark]
    public void RunFrame() => scene.RunFrame(FrameSeconds, default);
}
