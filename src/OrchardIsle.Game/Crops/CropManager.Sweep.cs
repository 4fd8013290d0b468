using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// The growth sweep at each cycle start: a ripple across the island that advances every crop one
/// step, diagonal by diagonal (x + y ascending). Crops on the same diagonal follow each other a frame
/// apart; each new diagonal starts <see cref="DiagonalStepSeconds"/> of game time after the crop before.
/// </summary>
/// <remarks>
/// The sweep walks the crops planted when the cycle started, so a crop planted while it runs waits
/// for the next cycle, and a harvest that removes a crop meanwhile makes no other crop miss its step.
/// A crop still waiting in the harvest queue is left alone: it was harvested and is about to leave,
/// and clearing its harvested mark would let it be harvested twice.
/// </remarks>
public sealed partial class CropManager
{
    /// <summary>Game time between two diagonals of the sweep, in seconds.</summary>
    public const float DiagonalStepSeconds = 0.05f;

    private readonly WaitForSeconds diagonalWait = new(DiagonalStepSeconds);
    private readonly List<Crop> sweepCrops = [];
    private Routine? sweepRoutine;
    private int sweepIndex;

    /// <summary>True while a growth sweep is rippling across the island.</summary>
    public bool IsSweeping => sweepRoutine is { IsRunning: true };

    /// <summary>Starts the growth sweep alongside the cycle start, which does not wait for it. A sweep
    /// still running from the cycle before first gives its remaining crops their step at once.</summary>
    public void StartCycleReaction(StartCycleGA startCycle)
    {
        if (IsSweeping)
        {
            StopRoutine(sweepRoutine);
            for (; sweepIndex < sweepCrops.Count; sweepIndex++)
            {
                AdvanceCrop(sweepCrops[sweepIndex]);
            }
        }

        sweepCrops.Clear();
        cropList.CopyTo(sweepCrops);
        sweepIndex = 0;
        sweepRoutine = StartRoutine(GrowthSweep());
    }

    private IEnumerator GrowthSweep()
    {
        var currentDiagonal = 0;
        for (; sweepIndex < sweepCrops.Count; sweepIndex++)
        {
            var crop = sweepCrops[sweepIndex];
            var diagonal = DiagonalOf(crop);
            if (diagonal == currentDiagonal)
            {
                yield return Wait.NextFrame;
            }
            else
            {
                currentDiagonal = diagonal;
                yield return diagonalWait;
            }

            AdvanceCrop(crop);
        }

        sweepCrops.Clear();
    }

    private void AdvanceCrop(Crop crop)
    {
        if (crop.IsDestroyed || crop.SceneObject.IsDestroyRequested || !IsPlanted(crop) || harvestQueue.Contains(crop))
        {
            return;
        }

        crop.OnCycleEnded();
    }
}
