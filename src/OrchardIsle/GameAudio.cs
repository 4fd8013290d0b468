using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Raylib.Audio;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;

namespace OrchardIsle;

/// <summary>
/// Sound for a window: the device output (silent, with one log line, when there is no device),
/// the game's synthesized sounds and the audio object of the scene with the player's volumes.
/// </summary>
internal sealed class GameAudio : IDisposable
{
    private readonly AudioEngine engine;

    private GameAudio(AudioEngine engine) => this.engine = engine;

    /// <summary>Opens the output and builds the audio object in <paramref name="scene"/>; the scene
    /// must already hold its game manager, whose player data keeps the volumes.</summary>
    public static GameAudio Start(Scene scene, IReadOnlyList<AmbienceLoop> ambienceLoops)
    {
        // Players belong to the mixer that is current when they are made, so the engine comes first.
        var engine = RaylibAudioOutput.CreateEngine();
        AudioEngine.Current = engine;
        var sounds = SoundCatalog.Shared;
        var ambience = AmbienceContent.Resolve(ambienceLoops, sounds.Ambience);
        var manager = AudioRig.Create(scene, sounds, ambience);
        AudioRig.ApplyStoredVolumes(manager, GameManager.Instance.userData);
        return new GameAudio(engine);
    }

    public void Dispose()
    {
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        engine.Dispose();
    }
}
