using System;
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.Tests.Tweening;

/// <summary>A headless scene stepped in frames of exactly 1/8 s, so timings add up without rounding.</summary>
internal sealed class TweenScene : IDisposable
{
    public const float Frame = 0.125f;

    public TweenScene(int seed = 1)
    {
        Host = new HeadlessHost(seed) { FrameSeconds = Frame };
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public TweenManager Tweens => Scene.Tweens;

    public Transform CreateTransform(string name = "Object", Vector3 position = default)
    {
        var transform = Scene.CreateObject(name).Transform;
        transform.LocalPosition = position;
        return transform;
    }

    public TestSprite CreateSprite(string name = "Sprite") => Scene.CreateObject(name).AddComponent<TestSprite>();

    /// <summary>Runs frames adding up to <paramref name="seconds"/>, a multiple of <see cref="Frame"/>.</summary>
    public void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Frame));

    public void Dispose() => Host.Dispose();
}
