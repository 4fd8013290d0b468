using System;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// A player of the mixer: one main clip (<see cref="Play"/>, optionally looping) plus one-shots
/// that layer over it (<see cref="PlayOneShot"/>), all at <see cref="Volume"/> and sent to
/// <see cref="Output"/>. Made by <see cref="AudioMixer.CreatePlayer"/>. Main thread only.
/// </summary>
public sealed class AudioPlayer
{
    /// <summary>Clips one player can sound at once; the oldest one-shot gives way to a new one.</summary>
    public const int MaximumVoices = 8;

    private readonly AudioMixer mixer;
    private readonly Voice[] voices = new Voice[MaximumVoices];
    private float volume = 1f;

    internal AudioPlayer(AudioMixer mixer, string name, MixerGroup output)
    {
        this.mixer = mixer;
        Name = name;
        Output = output;
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new Voice();
        }
    }

    public string Name { get; }

    /// <summary>The mixer group this player sends to.</summary>
    public MixerGroup Output { get; set; }

    /// <summary>The clip <see cref="Play"/> starts; changing it does not touch what already sounds.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the main clip starts over at its end; applies at once to a sounding main clip.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            var main = FindMain();
            if (main is not null)
            {
                main.Loop = value;
            }
        }
    }

    /// <summary>Linear volume in [0, 1]; values outside are clamped and NaN is ignored.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (!float.IsNaN(value))
            {
                volume = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>True while the main clip or any one-shot still sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            for (var i = 0; i < voices.Length; i++)
            {
                if (voices[i].IsSounding)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into the main clip; 0 when none sounds.</summary>
    public float Time => FindMain() is { } main ? main.Position / (float)AudioFormat.SampleRate : 0f;

    /// <summary>True once removed from its mixer; it plays nothing any more.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing (with a short fade) the
    /// main clip that sounded; one-shots go on. Nothing starts without a clip.</summary>
    public void Play()
    {
        FindMain()?.Release();
        if (Clip is null || IsRemoved)
        {
            return;
        }

        TakeVoice().Start(Clip, Loop, isMain: true, scale: 1f, TargetGain(1f), mixer.NextStartOrder());
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds, at
    /// <paramref name="volumeScale"/> (0 to 1) times <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || IsRemoved)
        {
            return;
        }

        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        TakeVoice().Start(clip, loop: false, isMain: false, scale, TargetGain(scale), mixer.NextStartOrder());
    }

    /// <summary>Stops the main clip and every one-shot, each with a short fade.</summary>
    public void Stop()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].IsActive)
            {
                voices[i].Release();
            }
        }
    }

    public override string ToString() => Name;

    internal void MixInto(Span<float> output)
    {
        var groupGain = Output.EffectiveGain;
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.IsActive)
            {
                voice.MixInto(output, volume * voice.Scale * groupGain);
            }
        }
    }

    internal void Skip(int frames)
    {
        var groupGain = Output.EffectiveGain;
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.IsActive)
            {
                voice.Skip(frames, volume * voice.Scale * groupGain);
            }
        }
    }

    internal void Silence()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i].Clear();
        }
    }

    private float TargetGain(float scale) => volume * scale * Output.EffectiveGain;

    private Voice? FindMain()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].IsMain && voices[i].IsActive)
            {
                return voices[i];
            }
        }

        return null;
    }

    /// <summary>A free voice, else the oldest fading one, else the oldest one-shot.</summary>
    private Voice TakeVoice()
    {
        Voice? oldestReleasing = null;
        Voice? oldestOneShot = null;
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (!voice.IsActive)
            {
                return voice;
            }

            if (voice.Releasing && (oldestReleasing is null || voice.StartOrder < oldestReleasing.StartOrder))
            {
                oldestReleasing = voice;
            }
            else if (!voice.IsMain && !voice.Releasing && (oldestOneShot is null || voice.StartOrder < oldestOneShot.StartOrder))
            {
                oldestOneShot = voice;
            }
        }

        return oldestReleasing ?? oldestOneShot ?? voices[0];
    }
}
