using System;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Plays all sound: two music players that cross-fade, four looping ambience players and four
/// effect players, with the master, effect and music volumes applied as decibel levels of the
/// mixer groups. A second manager removes itself. Set the mixer groups before the manager is
/// created (build its object inactive); without them it uses the groups "Music" and "Effects"
/// of <see cref="AudioEngine.Current"/>'s mixer.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const int MusicSourceCount = 2;
    public const int AmbienceSourceCount = 4;
    public const int SfxSourceCount = 4;

    /// <summary>Lowest volume factor the levels go down to: -40 dB, very quiet but not silent.</summary>
    public const float MinimumVolume = 0.01f;

    public MixerGroup? musicMixer;
    public MixerGroup? sfxMixer;
    public float masterVolume = 1f;
    public float baseSFXVolume = 1f;
    public float baseMusicVolume = 0.5f;
    public AudioSource[] musicSources = [];
    public AudioSource[] ambienceSources = [];
    public AudioSource[] sfxSources = [];
    public int activeMusicSourceIndex;
    public int activeAmbienceSourceIndex;
    public SoundLibrary? library;
    public Routine? musicCrossFadeRoutine;

    /// <summary>Game time of the last named effect, in seconds.</summary>
    public double lastPlaySFXTime;

    /// <summary>Minimum spacing of rate-limited named effects, in seconds.</summary>
    public float sfxInterval = 0.1f;

    /// <summary>The manager in charge; null when there is none.</summary>
    public static AudioManager? Instance { get; private set; }

    /// <summary>The decibel level of a volume factor: 20 log10 of the factor clamped to
    /// [<see cref="MinimumVolume"/>, 1]; a NaN counts as the minimum.</summary>
    public static float Level(float volume)
    {
        var clamped = volume >= MinimumVolume ? MathF.Min(volume, 1f) : MinimumVolume;
        return 20f * MathF.Log10(clamped);
    }

    public void SetMasterVolume(float volume)
    {
        masterVolume = volume;
        SetSFXVolume(baseSFXVolume);
        SetMusicVolume(baseMusicVolume);
    }

    public void SetSFXVolume(float volume)
    {
        baseSFXVolume = volume;
        sfxMixer?.SetFloat(MixerGroup.MasterVolumeParameter, Level(volume * masterVolume));
    }

    public void SetMusicVolume(float volume)
    {
        baseMusicVolume = volume;
        musicMixer?.SetFloat(MixerGroup.MasterVolumeParameter, Level(volume * masterVolume));
    }

    /// <summary>Plays a random variant of the named effect at <paramref name="volume"/>. Unless
    /// <paramref name="skipInterval"/>, a request less than <see cref="sfxInterval"/> after the
    /// last named effect is dropped; every request that passes moves that time.</summary>
    public void PlaySFX(string name, float volume, bool skipInterval)
    {
        var now = Time.Time;
        if (!skipInterval && now < lastPlaySFXTime + sfxInterval)
        {
            return;
        }

        lastPlaySFXTime = now;
        PlaySFX(library?.GetClipFromName(name), volume);
    }

    /// <summary>Plays <paramref name="clip"/> once on the first idle effect player (player 0 when
    /// all are busy, over its current sound); never rate-limited.</summary>
    public void PlaySFX(AudioClip? clip, float volume)
    {
        if (sfxSources.Length == 0)
        {
            return;
        }

        var source = sfxSources[0];
        for (var i = 0; i < sfxSources.Length; i++)
        {
            if (!sfxSources[i].IsPlaying)
            {
                source = sfxSources[i];
                break;
            }
        }

        source.PlayOneShot(clip, volume);
    }

    public void StopSFX()
    {
        for (var i = 0; i < sfxSources.Length; i++)
        {
            sfxSources[i].Stop();
        }
    }

    protected override void OnCreated()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            SceneObject.Destroy();
            Log.Debug("Destroy Audio Manager" + SceneObject.Name);
            return;
        }

        Instance = this;
        library = SceneObject.GetComponent<SoundLibrary>();
        var mixer = AudioEngine.Current.Mixer;
        musicMixer ??= mixer.GetOrAddGroup("Music");
        sfxMixer ??= mixer.GetOrAddGroup("Effects");

        musicSources = new AudioSource[MusicSourceCount];
        for (var i = 0; i < musicSources.Length; i++)
        {
            musicSources[i] = CreateSource("Music Sources " + (i + 1), musicMixer, baseMusicVolume, loop: false);
        }

        // Ambience goes through the effects group, so the effects volume governs it too.
        ambienceSources = new AudioSource[AmbienceSourceCount];
        for (var i = 0; i < ambienceSources.Length; i++)
        {
            ambienceSources[i] = CreateSource("Ambience Source " + (i + 1), sfxMixer, 1f, loop: true);
        }

        sfxSources = new AudioSource[SfxSourceCount];
        for (var i = 0; i < sfxSources.Length; i++)
        {
            sfxSources[i] = CreateSource(string.Format(System.Globalization.CultureInfo.InvariantCulture, "SFX Source {0}", i + 1), sfxMixer, 1f, loop: false);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private AudioSource CreateSource(string name, MixerGroup output, float volume, bool loop)
    {
        var source = Scene.CreateObject(name, Transform).AddComponent<AudioSource>();
        source.Output = output;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }
}
