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
    private readonly SoundCatalog sounds;
    private readonly IReadOnlyList<AmbienceLoop> ambienceLoops;
    private readonly SoundCache? cache;

    private GameAudio(AudioEngine engine, SoundCatalog sounds, IReadOnlyList<AmbienceLoop> ambienceLoops, SoundCache? cache)
    {
        this.engine = engine;
        this.sounds = sounds;
        this.ambienceLoops = ambienceLoops;
        this.cache = cache;
    }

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
        var audio = new GameAudio(engine, sounds, ambienceLoops, cache);
        audio.Attach(scene);
        return audio;
    }

    /// <summary>Builds the audio object in <paramref name="scene"/> on this output with the sounds
    /// already loaded or loading, as for a scene built afresh in the window's place.</summary>
    public void Attach(Scene scene)
    {
        var manager = AudioRig.Create(scene, sounds, ambienceLoops, cache);
        AudioRig.ApplyStoredVolumes(manager, GameManager.Instance.userData);
    }

    public void Dispose()
    {
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        engine.Dispose();
    }
}
