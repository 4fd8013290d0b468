using OrchardIsle.Engine.Audio;

namespace OrchardIsle.Game.Audio;

/// <summary>One ambience loop to start: the clip, its volume (0 to 1) and its fade-in in seconds.</summary>
public sealed class AmbienceData
{
    public AudioClip? clip;
    public float volume = 1f;
    public float fadeDuration = 1f;
}
