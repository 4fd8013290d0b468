using System;
using System.Numerics;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>
/// The game's real scene on the headless host with the shipped content, at the window's size,
/// with an audio object on a silent engine (no sounds in its library unless a test names some, as
/// plain tones, so nothing is synthesized). The islanders' conversations and the tutorial pop-ups
/// are left out unless a test asks for them, so tests of other features play undisturbed.
/// </summary>
internal sealed class MainSceneFixture : IDisposable
{
    public static readonly MainSceneContent Shipped = MainSceneContent.Load(RepositoryPaths.Content);

    private readonly AudioEngine previousEngine = AudioEngine.Current;
    private readonly MainSceneContent content;
    private readonly SoundLibrary.SoundGroup[] groups;

    public MainSceneFixture(int seed = 1, params string[] audibleSounds)
        : this(seed, guidance: false, audibleSounds)
    {
    }

    public MainSceneFixture(int seed, bool guidance, params string[] audibleSounds)
        : this(Shipped with { Guidance = guidance }, seed, audibleSounds)
    {
    }

    /// <summary>The scene built from <paramref name="content"/>, such as the shipped content with a look changed.</summary>
    public MainSceneFixture(MainSceneContent content, int seed = 1, params string[] audibleSounds)
    {
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        Host = new HeadlessHost(seed);

        // As the executable does with --seed: the deal's shuffles repeat too.
        CustomExtensions.SeedShuffle(seed);
        Game.Progression.ContractManager.SeedDeals(seed);
        Host.Scene.Screen.Resize(1280, 720);
        this.content = content;
        Parts = MainScene.Build(Host.Scene, content);
        groups = new SoundLibrary.SoundGroup[audibleSounds.Length];
        for (var i = 0; i < groups.Length; i++)
        {
            groups[i] = new SoundLibrary.SoundGroup { groupID = audibleSounds[i], group = [Cards.HandScene.Tone(audibleSounds[i])] };
        }

        Audio = CreateAudio();

        // As the window does when the pause menu goes back to the title: a fresh scene on the title.
        Host.FrameEnded += ReturnToTitleWhenAsked;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public AudioManager Audio { get; private set; }

    /// <summary>Whether an effect player is sounding.</summary>
    public bool IsSoundPlaying
    {
        get
        {
            foreach (var source in Audio.sfxSources)
            {
                if (source.IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public MainSceneParts Parts { get; private set; }

    public UserData UserData => GameManager.Instance.userData;

    public Vector2 ScreenOf(Vector3 world) => Parts.Camera.WorldToScreen(world);

    /// <summary>Presses on <paramref name="card"/>, drags it in even steps to the middle of
    /// <paramref name="tile"/>, rests there and lets go, as a player plants.</summary>
    public void DragCardTo(Card card, GridTile tile)
    {
        var from = card.ScreenPosition;
        var to = ScreenOf(tile.Transform.Position);
        Host.Input.MovePointer(from);
        Host.RunFrame();
        Host.Input.Press();
        Host.RunFrame();
        for (var i = 1; i <= 12; i++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, to, i / 12f));
            Host.RunFrame();
        }

        Host.RunFrames(3);
        Host.Input.Release();
        Host.RunFrame();
    }

    /// <summary>A free ground tile well inside the view, above the hand and clear of the HUD.</summary>
    public GridTile FreeTileInView()
    {
        foreach (var tile in Parts.Island.gridManager!.grid.Values)
        {
            var screen = ScreenOf(tile.Transform.Position);
            if (!tile.HasObject && tile.coord.Z == 0 && screen.Y is > 160f and < 400f && screen.X is > 240f and < 1040f)
            {
                return tile;
            }
        }

        throw new Xunit.Sdk.XunitException("No free tile in view.");
    }

    /// <summary>Holds the primary button on a world point for <paramref name="frames"/> frames, then lets go.</summary>
    public void HoldOn(Vector3 world, int frames = 6)
    {
        Host.Input.MovePointer(ScreenOf(world));
        Host.RunFrame();
        Host.Input.Press();
        Host.RunFrames(frames);
        Host.Input.Release();
        Host.RunFrame();
    }

    /// <summary>Clicks a point of the interface: pointer there, pressed a frame, released a frame.</summary>
    public void ClickAt(Vector2 screen)
    {
        Host.Input.MovePointer(screen);
        Host.RunFrame();
        Host.Input.Press();
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();
    }

    /// <summary>Presses the title's start button and plays until the first deal is over.</summary>
    public void StartFromTitle()
    {
        ClickAt(Parts.StartButtonScreen());
        Host.RunFor(1.0);
        Settle();
    }

    /// <summary>Taps <paramref name="key"/> and runs the frame that reads it.</summary>
    public void TapKey(Key key)
    {
        Host.Input.TapKey(key);
        Host.RunFrame();
    }

    /// <summary>Runs frames until the action pipeline is idle (at most ten seconds of play).</summary>
    public void Settle() => Host.RunUntil(static () => !ActionSystem.Instance.IsPerforming, 600);

    private void ReturnToTitleWhenAsked()
    {
        if (!Parts.IsTitleRequested)
        {
            return;
        }

        Host.ReplaceScene();
        Parts = MainScene.Build(Host.Scene, content with { ShowStartView = true });
        Audio = CreateAudio();
    }

    private AudioManager CreateAudio() =>
        AudioRig.Create(Host.Scene, groups, [], System.Threading.Tasks.Task.FromResult(new MusicCollection([], [])));

    public void Dispose()
    {
        Host.Dispose();
        AudioEngine.Current = previousEngine;
    }
}
