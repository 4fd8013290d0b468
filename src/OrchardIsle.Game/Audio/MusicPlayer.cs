using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Audio;

/// <summary>Starts or stops one fixed track through the audio manager.</summary>
public sealed class MusicPlayer : Component
{
    public AudioClip? soundTrack;

    public void PlayMusic()
    {
        if (soundTrack is not null)
        {
            AudioManager.Instance?.PlayMusic(soundTrack);
        }
    }

    public void StopMusic() => AudioManager.Instance?.PlayMusic(null);
}
