using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// A scene object's audio player: a player of <see cref="AudioEngine.Current"/>'s mixer that
/// lives as long as the object. Set <see cref="Output"/> before the first sound; the player is
/// made on first use and removed from the mixer when the object is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioPlayer? player;
    private MixerGroup? output;

    /// <summary>The mixer group the player sends to; the mixer's master group when none is set.</summary>
    public MixerGroup? Output
    {
        get => output;
        set
        {
            output = value;
            if (player is not null && value is not null)
            {
                player.Output = value;
            }
        }
    }

    /// <summary>The player behind this source; made on first use.</summary>
    public AudioPlayer Player => player ??= AudioEngine.Current.Mixer.CreatePlayer(SceneObject.Name, output);

    public AudioClip? Clip
    {
        get => Player.Clip;
        set => Player.Clip = value;
    }

    /// <summary>Linear volume in [0, 1].</summary>
    public float Volume
    {
        get => Player.Volume;
        set => Player.Volume = value;
    }

    public bool Loop
    {
        get => Player.Loop;
        set => Player.Loop = value;
    }

    /// <summary>True while the main clip or a one-shot still sounds.</summary>
    public bool IsPlaying => player is not null && player.IsPlaying;

    public void Play() => Player.Play();

    public void Stop() => player?.Stop();

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds; nothing for no clip.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => Player.PlayOneShot(clip, volumeScale);

    protected override void OnDestroyed()
    {
        if (player is not null)
        {
            AudioEngine.Current.Mixer.RemovePlayer(player);
            player = null;
        }
    }
}
