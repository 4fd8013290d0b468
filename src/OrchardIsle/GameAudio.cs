using System;
using System.Collections.Generic;
using System.IO;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Raylib.Audio;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;

namespace OrchardIsle;

/// <summary>
/// Sound for a window: the device output (silent, with one log line, when there is no device),
/// the game's sounds and the audio object of the scene with the player's volumes. Sounds load off
/// the main thread from the data folder's cache (see <see cref="SoundCatalog"/>), and only when
/// something will hear them: without a device, or for a run that plays none, the scene gets an
/// audio object without sounds and nothing is rendered.
/// </summary>
internal sealed class GameAudio : IDisposable
{
    private readonly AudioEngine engine;

    private GameAudio(AudioEngine engine) => this.engine = engine;

    /// <summary>The cache folder of rendered sounds.</summary>
    public static string CacheFolder => Path.Combine(UserDataFolder.Current.Cache, "sounds");

    /// <summary>Opens the output (unless <paramref name="withSound"/> is false) and builds the audio
    /// object in <paramref name="scene"/>, whose ambience plays <paramref name="ambienceLoops"/>;
    /// the scene must already hold its game manager, whose player data keeps the volumes.</summary>
    public static GameAudio Start(Scene scene, IReadOnlyList<AmbienceLoop> ambienceLoops, bool withSound)
    {
        // Players belong to the mixer that is current when they are made, so the engine comes first.
        var engine = withSound ? RaylibAudioOutput.CreateEngine() : new AudioEngine(new SilentAudioOutput());
        AudioEngine.Current = engine;
        var cache = engine.Output.IsSilent ? null : new SoundCache(CacheFolder);
        var sounds = cache is null ? SoundCatalog.Silent : SoundCatalog.Load(cache);
        var manager = AudioRig.Create(scene, sounds, ambienceLoops, cache);
        AudioRig.ApplyStoredVolumes(manager, GameManager.Instance.userData);
        return new GameAudio(engine);
    }

    public void Dispose()
    {
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        engine.Dispose();
    }
}
