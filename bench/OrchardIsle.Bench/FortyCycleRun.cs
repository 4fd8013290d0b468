using System;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// The game's own scene, headless at 1280 × 720 with the shipped content and a silent audio
/// engine, its start view still open; <see cref="Play"/> has the seeded bot play it for a number of
/// cycles, as a run to be saved.
/// </summary>
internal sealed class FortyCycleRun : IDisposable
{
    public const int Cycles = 40;
    private const int Seed = 5;

    private readonly AudioEngine previousEngine = AudioEngine.Current;

    public FortyCycleRun()
    {
        QuietLog.Install();
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        Host = new HeadlessHost(Seed);
        CustomExtensions.SeedShuffle(Seed);
        ContractManager.SeedDeals(Seed);
        Host.Scene.Screen.Resize(1280, 720);
        Parts = MainScene.Build(Host.Scene, MainSceneContent.Load(ContentFolders.Content()) with { Guidance = false });
        AudioRig.Create(Host.Scene, [], [], Task.FromResult(new MusicCollection([], [])));
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public MainSceneParts Parts { get; }

    /// <summary>The bot plays <see cref="Cycles"/> cycles; then play is left to come to rest.</summary>
    public void Play()
    {
        var bot = Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Begin(Parts, Host.Input, Seed, Cycles);
        Host.RunUntil(() => bot.IsFinished, Cycles * 3_000);
        if (!bot.IsFinished)
        {
            throw new InvalidOperationException($"The bot played {bot.CyclesPlayed} of {Cycles} cycles.");
        }

        Host.RunUntil(RunAutosave.IsPlayAtRest, 1_200);
        Host.RunFor(1.0);
    }

    public void Dispose()
    {
        Host.Dispose();
        AudioEngine.Current = previousEngine;
    }
}
