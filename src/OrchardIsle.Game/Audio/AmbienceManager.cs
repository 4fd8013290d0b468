using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Audio;

/// <summary>Starts the configured ambience loops, in order, when it first runs; loops given
/// later through <see cref="Play"/> start then.</summary>
public sealed class AmbienceManager : Component
{
    public AmbienceData[] ambienceData = [];

    private bool started;

    /// <summary>Sets the loops to play and starts them at once when the manager already runs.</summary>
    public void Play(AmbienceData[] entries)
    {
        ambienceData = entries ?? [];
        if (started)
        {
            StartAll();
        }
    }

    protected override void OnStart()
    {
        started = true;
        StartAll();
    }

    private void StartAll()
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
