using System;
using System.Collections;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.Audio;

/// <summary>Music switches with their cross-fade, and ambience loops.</summary>
public sealed partial class AudioManager
{
    /// <summary>Cross-fade of <see cref="PlayMusic(AudioClip?)"/>, in seconds.</summary>
    public const float DefaultMusicFade = 1f;

    /// <summary>Switches to <paramref name="clip"/> on the other music player, fading the current
    /// track out over the first half of <paramref name="fadeDuration"/> and the new one in over
    /// the second half. No clip fades to silence. A cross-fade already running is not stopped.</summary>
    public void PlayMusic(AudioClip? clip, float fadeDuration) => SwitchMusic(clip, fadeDuration);

    /// <summary>As <see cref="PlayMusic(AudioClip?, float)"/> with a 1 s cross-fade, first
    /// stopping the cross-fade this overload started before.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        StopRoutine(musicCrossFadeRoutine);
        musicCrossFadeRoutine = SwitchMusic(clip, DefaultMusicFade);
    }

    /// <summary>Fades the music out to silence.</summary>
    public void StopMusic() => PlayMusic(null);

    /// <summary>Starts <paramref name="clip"/> looping on the first idle ambience player (player 0
    /// when all are busy) and fades it in to <paramref name="volume"/> over
    /// <paramref name="fadeInDuration"/> seconds of game time.</summary>
    public void PlayAmbience(AudioClip? clip, float volume, float fadeInDuration)
    {
        if (ambienceSources.Length == 0)
        {
            return;
        }

        var source = ambienceSources[0];
        for (var i = 0; i < ambienceSources.Length; i++)
        {
            if (!ambienceSources[i].IsPlaying)
            {
                source = ambienceSources[i];
                break;
            }
        }

        Scene.Tweens.Kill(source);
        source.Clip = clip;
        source.Volume = 0f;
        source.Play();
        Scene.Tweens.To(() => source.Volume, value => source.Volume = value, volume, MathF.Max(fadeInDuration, 0f))
            .SetTarget(source)
            .SetLink(source.SceneObject);
    }

    private Routine? SwitchMusic(AudioClip? clip, float fadeDuration)
    {
        if (musicSources.Length < MusicSourceCount)
        {
            return null;
        }

        activeMusicSourceIndex = 1 - activeMusicSourceIndex;
        var incoming = musicSources[activeMusicSourceIndex];
        incoming.Clip = clip;
        if (clip is not null)
        {
            incoming.Play();
        }
        else
        {
            // This player may still be running an older track silently; it must not fade back in.
            incoming.Stop();
        }

        return StartRoutine(CrossFade(incoming, musicSources[1 - activeMusicSourceIndex], fadeDuration));
    }

    private IEnumerator CrossFade(AudioSource incoming, AudioSource outgoing, float duration)
    {
        incoming.Volume = 0f;
        outgoing.Volume = 1f;
        var half = duration * 0.5f;

        var progress = 0f;
        while (progress < 1f)
        {
            progress = Advance(progress, half);
            outgoing.Volume = 1f - MathF.Min(progress, 1f);
            yield return null;
        }

        progress = 0f;
        while (progress < 1f)
        {
            progress = Advance(progress, half);
            incoming.Volume = MathF.Min(progress, 1f);
            yield return null;
        }
    }

    // Fades count real time, like the tracks they join: the game clock may stand still or run fast.
    private float Advance(float progress, float half) => half > 0f ? progress + (Time.UnscaledDeltaTime / half) : 1f;
}
