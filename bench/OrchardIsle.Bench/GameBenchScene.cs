using System;
using System.Numerics;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle.Bench;

/// <summary>
/// The game's own scene, headless at 1280 × 720 with the shipped content and a silent audio engine,
/// started through its start button so the first hand has been dealt, without the islanders'
/// conversations and the tutorial pop-ups, which would take the clicks the benchmarks make.
/// </summary>
internal sealed class GameBenchScene : IDisposable
{
    private readonly AudioEngine previousEngine = AudioEngine.Current;

    public GameBenchScene()
    {
        QuietLog.Install();
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        Host = new HeadlessHost();
        Host.Scene.Screen.Resize(1280, 720);
        var content = ContentFolders.Content();
        Parts = MainScene.Build(Host.Scene, MainSceneContent.Load(content) with { Guidance = false });
        AudioRig.Create(Host.Scene, [], [], Task.FromResult(new MusicCollection([], [])));
        Host.RunFrame();
        Click(Parts.StartButtonScreen());
        Settle();
    }

    public HeadlessHost Host { get; }

    public MainSceneParts Parts { get; }

    public CardController Hand => Parts.Hand;

    /// <summary>Runs frames until the action pipeline is idle.</summary>
    public void Settle()
    {
        Host.RunFor(0.5);
        Host.RunUntil(static () => !ActionSystem.Instance.IsPerforming, 1200);
        Host.RunFor(0.5);
    }

    public void Click(Vector2 screen)
    {
        Host.Input.MovePointer(screen);
        Host.RunFrame();
        Host.Input.Press();
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();
    }

    public void Dispose()
    {
        Host.Dispose();
        AudioEngine.Current = previousEngine;
    }
}
