using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Waits, frame by frame and without blocking, for the effects and the ambience beds that load
/// off the main thread (see <see cref="SoundCatalog"/>): the effects join the sound library on
/// its object, the beds <see cref="AmbienceLoops"/> name start on the ambience manager (a catalog
/// without beds starts none). Then it
/// switches itself off. A failed load is logged once and the game goes on without those sounds.
/// </summary>
public sealed class SoundLoader : Component, IUpdatable
{
    public Task<IReadOnlyDictionary<string, AudioClip[]>>? Effects { get; set; }

    public Task<IReadOnlyDictionary<string, AudioClip>>? Beds { get; set; }

    /// <summary>The ambience loops (<see cref="AmbienceContent"/>) that name the beds to start.</summary>
    public IReadOnlyList<AmbienceLoop> AmbienceLoops { get; set; } = [];

    /// <summary>The cache the sounds come from, whose write failure goes into the log.</summary>
    public SoundCache? Cache { get; set; }

    public void Update() => Poll();

    /// <summary>Hands on whatever has finished loading; the rig calls it once at creation too.</summary>
    public void Poll()
    {
        if (Effects is { IsCompleted: true } effects)
        {
            Effects = null;
            if (Succeeded(effects, "Loading the sound effects"))
            {
                SceneObject.GetComponent<SoundLibrary>()?.AddGroups(AudioRig.GroupsOf(effects.Result));
            }
        }

        if (Beds is { IsCompleted: true } beds)
        {
            Beds = null;
            if (Succeeded(beds, "Loading the ambience") && beds.Result.Count > 0)
            {
                SceneObject.GetComponent<AmbienceManager>()?.Play(AmbienceContent.Resolve(AmbienceLoops, beds.Result));
            }
        }

        if (Effects is null && Beds is null)
        {
            if (Cache?.Problem is { } problem)
            {
                Log.Warning(problem);
            }

            Enabled = false;
        }
    }

    private static bool Succeeded(Task task, string what)
    {
        if (task.IsCompletedSuccessfully)
        {
            return true;
        }

        Log.Exception(task.Exception?.GetBaseException() ?? new OperationCanceledException(), what);
        return false;
    }
}
