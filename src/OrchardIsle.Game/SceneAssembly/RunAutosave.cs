using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data.Saving;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// Saves the run once each cycle's flow is over: the cycle's end marks a save as due, and it is
/// written on the first frame after the flow (discard, deal, the growth sweep and the harvests it
/// started) has run out, never in its middle. The snapshot and its bytes are made on the main
/// thread; the disk is written on a worker. Quitting saves once more when play is calm.
/// </summary>
public sealed class RunAutosave : Singleton<RunAutosave>, IUpdatable
{
    private readonly Action markDue;
    private MainSceneParts? parts;
    private SaveSlot? slot;
    private CycleSystem? cycles;
    private bool due;

    public RunAutosave() => markDue = MarkDue;

    /// <summary>Saves written since the scene started.</summary>
    public int SavesWritten { get; private set; }

    /// <summary>Saves <paramref name="sceneParts"/>' run into <paramref name="saves"/>.</summary>
    public void Begin(MainSceneParts sceneParts, SaveSlot saves)
    {
        parts = sceneParts;
        slot = saves;
        Unsubscribe();
        cycles = CycleSystem.Instance;
        cycles.OnEndCycle += markDue;
    }

    /// <summary>Whether no flow, growth sweep, harvest or held card is under way: a snapshot taken
    /// now is one of a cycle at rest.</summary>
    public static bool IsPlayAtRest() =>
        !ActionSystem.Instance.IsPerforming
        && !(CropManager.TryGetInstance(out var crops) && (crops.IsSweeping || crops.harvestQueue.Count > 0))
        && !(CardController.TryGetInstance(out var hand) && hand.IsHoldingCard);

    public void Update()
    {
        if (due && IsPlayAtRest())
        {
            due = false;
            Write();
        }
    }

    /// <summary>Saves now when play is at rest, as the pause menu's save and quit asks; otherwise
    /// the save of the last cycle's end stands. Waits until the file is on the disk. True when it
    /// wrote.</summary>
    public bool SaveNow()
    {
        var wrote = IsPlayAtRest() && Write();
        slot?.Flush();
        return wrote;
    }

    /// <summary>The window is closing: saves what it can (see <see cref="SaveNow"/>) before the
    /// process ends.</summary>
    public static void SaveOnQuit(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.FindFirst<RunAutosave>()?.SaveNow();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void MarkDue() => due = true;

    private bool Write()
    {
        if (parts is null || slot is null || parts.StartViewOpen())
        {
            return false;
        }

        slot.WriteInBackground(SaveGameCodec.Encode(RunSnapshot.Capture(parts)));
        SavesWritten++;
        return true;
    }

    private void Unsubscribe()
    {
        if (cycles is not null)
        {
            cycles.OnEndCycle -= markDue;
            cycles = null;
        }
    }
}
