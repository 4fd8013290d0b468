using System;
using System.Numerics;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>
/// The game's real scene on the headless host with the shipped content, at the window's size,
/// with an audio object on a silent engine (no sounds in its library, so nothing is synthesized).
/// </summary>
internal sealed class MainSceneFixture : IDisposable
{
    public static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    private readonly AudioEngine previousEngine = AudioEngine.Current;

    public MainSceneFixture(int seed = 1)
    {
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        Host = new HeadlessHost(seed);
        Host.Scene.Screen.Resize(1280, 720);
        Parts = MainScene.Build(Host.Scene, new MainSceneContent(Shipped, RepositoryPaths.Content));
        AudioRig.Create(Host.Scene, [], [], System.Threading.Tasks.Task.FromResult(new MusicCollection([], [])));
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public MainSceneParts Parts { get; }

    public UserData UserData => GameManager.Instance.userData;

    public Vector2 ScreenOf(Vector3 world) => Parts.Camera.WorldToScreen(world);

    public void Dispose()
    {
        Host.Dispose();
        AudioEngine.Current = previousEngine;
    }
}
