/*
 * Counts a planted crop down to ripeness and plays the change from sprout to grown plant.
 * OnCycleEnded takes one cycle off Duration and, once none is left, calls OnCropMatured, which
 * planting also calls directly for a kind that needs no cycles. The crop becomes pickable at once,
 * while the chosen sequence plays on. isPlayingAnimation is set when a sequence starts and cleared
 * by its last callback; until then neither sequence restarts and the hover bounce is skipped.
 */
using System;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Crops;

/// <summary>Growing one step per cycle start, and maturing into the grown, pickable plant.</summary>
public partial class Crop
{
    private const float DingDelaySeconds = 0.2f;
    private const float GrowDelaySeconds = 0.25f;
    private const float PlantGrowSeconds = 0.35f;
    private const float PlantDelaySeconds = 0.1f;
    private const float MaturedVolume = 0.5f;

    /// <summary>
    /// Built once in the constructor and reused, so a maturing sequence allocates no new delegates
    /// for its callbacks.
    /// </summary>
    private readonly Action playMaturedSounds;
    private readonly Action revealGrownPlant;
    private readonly Action endMaturingAnimation;

    /// <summary>One growth step, at each cycle start; the crop matures when no cycles are left.</summary>
    public void OnCycleEnded()
    {
        // Cleared ahead of the early return, so grown crops lose the mark too.
        hasAddedToHarvestQueue = false;
        // StartGrowing sets growthTimer to 0, and against that the second test means Duration is 0
        // or less.
        if (!hasStartedGrowing || growthTimer >= Duration)
        {
            return;
        }

        // A Duration of 2 goes to 1, then 0, and matures on the second call; 1.5 goes to 0.5, then
        // -0.5, also on the second.
        Duration -= 1f;
        // Listeners see the reduced Duration, but on the last step the state has not yet turned to
        // ReadyToHarvest.
        OnEndCycleEvent?.Invoke();
        if (Duration <= 0f)
        {
            OnCropMatured();
        }
    }

    /// <summary>The crop is grown: it becomes pickable and shows its plant.</summary>
    public void OnCropMatured()
    {
        SetColliderEnabled(true);
        // Planting with cycles to go shows the plot; a crop ready at planting arrives here without
        // that step.
        if (IsShown(plot?.Transform))
        {
            PlayCropMaturedSequence();
        }
        else
        {
            PlayInstantMaturedSequence();
        }

        // Set before the event so its listeners find the crop harvestable; StopGrowing then zeroes
        // Duration.
        currentState = CropState.ReadyToHarvest;
        OnCropMaturedEvent?.Invoke();
        StopGrowing();
    }

    // A chime, then the sprout puffs away and the plant springs up in its place.
    private void PlayCropMaturedSequence()
    {
        if (isPlayingAnimation)
        {
            return;
        }

        isPlayingAnimation = true;
        SetShown(crop, true);
        SetScale(crop, Flattened(cropStartScale));
        cropMaturedSequence?.Complete();
        // The chime comes at 0.2 s and the reveal at 0.45 s, before the plant rises.
        var sequence = Scene.Tweens.Sequence().SetLink(SceneObject)
            .AppendInterval(DingDelaySeconds)
            .AppendCallback(playMaturedSounds)
            .AppendInterval(GrowDelaySeconds)
            .AppendCallback(revealGrownPlant);
        if (crop is not null)
        {
            sequence.Append(crop.TweenLocalScale(cropStartScale, PlantGrowSeconds).SetDelay(PlantDelaySeconds).SetEase(Ease.OutBack));
        }

        sequence.AppendCallback(endMaturingAnimation);
        cropMaturedSequence = sequence;
    }

    // A crop ready at planting: plot and plant grow in together, with both sounds at once.
    private void PlayInstantMaturedSequence()
    {
        if (isPlayingAnimation)
        {
            return;
        }

        SetShown(plot?.Transform, true);
        SetScale(plot?.Transform, default);
        SetShown(sprout, false);
        SetShown(crop, true);
        SetScale(crop, Flattened(cropStartScale));
        cropMaturedSequence?.Complete();
        PlaySound(SoundNames.Ding, MaturedVolume);
        PlaySound(SoundNames.Grow, MaturedVolume);
        SetShown(sprout, false);
        smokePuffVFX?.Play();
        isPlayingAnimation = true;

        var sequence = Scene.Tweens.Sequence().SetLink(SceneObject);
        if (plot is not null)
        {
            sequence.Append(plot.Transform.TweenLocalScale(plotStartScale, PlotGrowSeconds).SetEase(Ease.OutQuad));
        }

        // Join runs this beside the plot's tween, not after it.
        if (crop is not null)
        {
            sequence.Join(crop.TweenLocalScale(cropStartScale, PlantGrowSeconds).SetDelay(PlantDelaySeconds).SetEase(Ease.OutBack));
        }

        sequence.AppendCallback(endMaturingAnimation);
        cropMaturedSequence = sequence;
    }

    private void PlayMaturedSounds() => PlaySound(SoundNames.Ding, MaturedVolume);

    private void RevealGrownPlant()
    {
        PlaySound(SoundNames.Grow, MaturedVolume);
        SetShown(sprout, false);
        smokePuffVFX?.Play();
    }

    private void EndMaturingAnimation() => isPlayingAnimation = false;
}
