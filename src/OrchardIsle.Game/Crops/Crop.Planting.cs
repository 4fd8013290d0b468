using System;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Crops;

/// <summary>Planting: claiming the tiles, paying for it, joining the crop manager and digging the plot in.</summary>
public partial class Crop
{
    private const float PlotGrowSeconds = 0.2f;
    private const float SproutGrowSeconds = 0.2f;
    private const float SproutDelaySeconds = 0.1f;

    private readonly Action beginGrowingWithWheel;

    public Crop()
    {
        beginGrowingWithWheel = BeginGrowingWithWheel;
        playMaturedSounds = PlayMaturedSounds;
        revealGrownPlant = RevealGrownPlant;
        endMaturingAnimation = EndMaturingAnimation;
    }

    /// <summary>Plants the crop: claims its tiles, pays the planting stamina, earns the planting XP,
    /// joins the crop manager (and a chain), and starts growing; a crop of a kind that needs no
    /// cycles is ready at once.</summary>
    public override void OnConfirmPlacement()
    {
        base.OnConfirmPlacement();
        if (StaminaManager.TryGetInstance(out var stamina))
        {
            stamina.UseStamina(ActionType.PlantCrop);
        }

        if (XpManager.TryGetInstance(out var xp))
        {
            xp.AddXp(ActionType.PlantCrop);
        }

        if (CropManager.TryGetInstance(out var crops))
        {
            crops.AddCrop(this);
        }

        SetColliderEnabled(false);
        if (rootTile is not null)
        {
            UpdatePlotShape(rootTile.cornerType);
        }

        StartGrowing();
        if (Duration <= 0f)
        {
            OnCropMatured();
        }
        else
        {
            PlayPlantCropSequence();
        }
    }

    /// <summary>Takes the plot shape of <paramref name="corner"/>: the plant's place and the plot
    /// sprites; nothing changes when the crop has no shape for that corner.</summary>
    public void UpdatePlotShape(CornerType corner)
    {
        if (!HasPlotSpriteData(corner))
        {
            return;
        }

        var shape = GetPlotSpriteData(corner);
        if (crop is not null)
        {
            crop.LocalPosition = shape.localPos;
        }

        if (plot is not null)
        {
            plot.SpriteName = shape.plotSprite;
        }

        if (plotBorder is not null)
        {
            plotBorder.SpriteName = shape.plotBorderSprite;
        }
    }

    public bool HasPlotSpriteData(CornerType corner)
    {
        for (var i = 0; i < plotSpriteList.Count; i++)
        {
            if (plotSpriteList[i].cornerType == corner)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first plot shape of <paramref name="corner"/>; an empty shape when there is none.</summary>
    public PlotSpriteData GetPlotSpriteData(CornerType corner)
    {
        for (var i = 0; i < plotSpriteList.Count; i++)
        {
            if (plotSpriteList[i].cornerType == corner)
            {
                return plotSpriteList[i];
            }
        }

        return default;
    }

    public void StartGrowing()
    {
        hasStartedGrowing = true;
        growthTimer = 0f;
        currentState = CropState.IsGrowing;
    }

    public void StopGrowing()
    {
        hasStartedGrowing = false;
        Duration = 0f;
    }

    private static void PlaySound(string name, float volume) => AudioManager.Instance?.PlaySFX(name, volume, skipInterval: true);

    // The plot scales in, the sprout pops up a moment later, and the growth wheel appears with them.
    private void PlayPlantCropSequence()
    {
        SetShown(plot?.Transform, true);
        SetScale(plot?.Transform, default);
        PlaySound(SoundNames.Dig, 1f);
        sproutVFX?.Play();
        SetShown(sprout, true);
        SetScale(sprout, default);

        plantCropSequence?.Complete();
        var sequence = Scene.Tweens.Sequence().SetLink(SceneObject);
        if (plot is not null)
        {
            sequence.Append(plot.Transform.TweenLocalScale(plotStartScale, PlotGrowSeconds).SetEase(Ease.OutQuad));
        }

        if (sprout is not null)
        {
            sequence.Join(sprout.TweenLocalScale(sproutStartScale, SproutGrowSeconds).SetDelay(SproutDelaySeconds).SetEase(Ease.OutBack));
        }

        sequence.InsertCallback(0f, beginGrowingWithWheel);
        plantCropSequence = sequence;
    }

    private void BeginGrowingWithWheel()
    {
        if (CropIndicatorManager.TryGetInstance(out var indicators))
        {
            indicators.BindProgressWheel(this);
        }

        StartGrowing();
    }
}
