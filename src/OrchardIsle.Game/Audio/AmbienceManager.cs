using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Audio;

/// <summary>Starts the configured ambience loops, in order, when it first runs.</summary>
public sealed class AmbienceManager : Component
{
    public AmbienceData[] ambienceData = [];

    protected override void OnStart()
    {
        var manager = AudioManager.Instance;
        if (manager is null)
        {
            return;
        }

        foreach (var entry in ambienceData)
        {
            if (entry?.clip is not null)
            {
                manager.PlayAmbience(entry.clip, entry.volume, entry.fadeDuration);
            }
        }
    }
}
