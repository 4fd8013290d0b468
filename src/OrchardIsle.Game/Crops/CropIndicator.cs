using System;
using System.Globalization;
using System.Numerics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// The growth wheel over a growing crop: its fill follows the crop's growth, its text the cycles
/// left, its icon the crop's kind; when the crop matures it pops away and is free again.
/// </summary>
public sealed class CropIndicator : Component
{
    private const float FillSeconds = 0.15f;
    private const float CompleteDelaySeconds = 0.2f;
    private const float PopScale = 1.25f;
    private const float PopSeconds = 0.15f;
    private const float ShrinkSeconds = 0.1f;
    private const float AfterPopSeconds = 0.1f;
    private const string DurationFormat = "<sprite=0>{0}";
    private static readonly string?[] CyclesLeftTexts = new string?[64];

    /// <summary>The wheel that pops on completion.</summary>
    public Transform? progressWheel;

    /// <summary>Radial fill, 0 to 1.</summary>
    public Image? fill;

    public Image? cropIcon;

    public UIParticleBurst? completeVFX;

    /// <summary>Cycles left.</summary>
    public TextElement? durationText;

    public WorldAnchor? anchor;

    public Crop? linkedCrop;

    public Sequence? onCompleteSequence;

    /// <summary>The wheel's authored scale, taken when created.</summary>
    public Vector3 startScale = Vector3.One;

    private Action? onComplete;
    private Action? cropGone;
    private Action? refresh;
    private Action? unbind;
    private Action? playCompleteVFX;

    /// <summary>The last fill tween, played again by the next growth step once it has finished.</summary>
    private Tweener? fillTween;

    /// <summary>Where the wheel stands in its manager's pool, or −1 outside one.</summary>
    internal int PoolIndex { get; set; } = -1;

    /// <summary>No crop, or its crop is gone.</summary>
    public bool IsAvailable => linkedCrop is null || linkedCrop.IsDestroyed;

    /// <summary>Follows <paramref name="crop"/> from now on, showing its growth.</summary>
    public void Bind(Crop crop)
    {
        ArgumentNullException.ThrowIfNull(crop);

        // A pop still running for a crop harvested mid-pop would unbind the new crop when it ends.
        onCompleteSequence?.Kill();
        onCompleteSequence = null;
        if (fill is not null)
        {
            fill.FillAmount = 0f;
        }

        linkedCrop = crop;
        crop.OnCropMaturedEvent -= onComplete;
        crop.OnCropMaturedEvent += onComplete;
        crop.OnEndCycleEvent -= refresh;
        crop.OnEndCycleEvent += refresh;
        crop.Gone -= cropGone;
        crop.Gone += cropGone;
        Refresh();

        anchor?.Follow(crop.progressWheelPos, crop.Transform.Position);
        SceneObject.SetActive(true);
        if (progressWheel is not null)
        {
            progressWheel.LocalScale = startScale;
        }

        SetIcon(crop);
        if (CropManager.TryGetInstance(out var crops))
        {
            Transform.SetSiblingIndex(crops.GetCropSortOrder(crop));
        }
    }

    /// <summary>Shows the linked crop's growth and, while cycles are left, how many.</summary>
    public void Refresh()
    {
        if (linkedCrop is null)
        {
            return;
        }

        if (fill is not null)
        {
            fillTween = fill.TweenFill(linkedCrop.GrowthProgress, FillSeconds, fillTween);
        }
        if (linkedCrop.Duration > 0f && durationText is not null)
        {
            durationText.Text = CyclesLeftText(linkedCrop.Duration);
        }
    }

    /// <summary>The text for <paramref name="cyclesLeft"/>; whole counts are formatted once and kept,
    /// as every growing crop writes one at every cycle start.</summary>
    public static string CyclesLeftText(float cyclesLeft)
    {
        var whole = (int)cyclesLeft;
        if (whole == cyclesLeft && whole >= 0 && whole < CyclesLeftTexts.Length)
        {
            return CyclesLeftTexts[whole] ??= string.Format(CultureInfo.InvariantCulture, DurationFormat, cyclesLeft);
        }

        return string.Format(CultureInfo.InvariantCulture, DurationFormat, cyclesLeft);
    }

    /// <summary>The pop when the crop matures: a swell, a shrink to nothing, then free again.</summary>
    public void OnComplete()
    {
        onCompleteSequence?.Kill();
        var sequence = Scene.Tweens.Sequence();
        sequence.AppendInterval(CompleteDelaySeconds);
        sequence.AppendCallback(playCompleteVFX!);
        if (progressWheel is not null)
        {
            sequence.Append(progressWheel.TweenLocalScale(startScale * PopScale, PopSeconds));
            sequence.Append(progressWheel.TweenLocalScale(Vector3.Zero, ShrinkSeconds).SetEase(Ease.OutQuad));
        }

        sequence.AppendInterval(AfterPopSeconds);
        sequence.AppendCallback(unbind!);
        onCompleteSequence = sequence;
    }

    /// <summary>Hides the wheel and lets go of its crop.</summary>
    public void Unbind()
    {
        SceneObject.SetActive(false);
        if (linkedCrop is not null)
        {
            linkedCrop.OnCropMaturedEvent -= onComplete;
            linkedCrop.OnEndCycleEvent -= refresh;
            linkedCrop.Gone -= cropGone;
        }

        linkedCrop = null;
        anchor?.Follow(null, Vector3.Zero);
        TellPoolMayBeFree();
    }

    protected override void OnCreated()
    {
        onComplete = OnComplete;
        cropGone = OnCropGone;
        refresh = Refresh;
        unbind = Unbind;
        playCompleteVFX = PlayCompleteVFX;
        if (progressWheel is not null)
        {
            startScale = progressWheel.LocalScale;
        }
    }

    private void PlayCompleteVFX() => completeVFX?.Play();

    // A crop removed before it matured takes its wheel off the island with it, as it goes.
    private void OnCropGone() => Unbind();

    // Let go: the wheel is free, so the pool's next walk looks at it again.
    private void TellPoolMayBeFree()
    {
        if (CropIndicatorManager.TryGetInstance(out var manager))
        {
            manager.OnWheelMayBeFree(this);
        }
    }

    private void SetIcon(Crop crop)
    {
        if (cropIcon is null || !ConfigManager.TryGetInstance(out var config) || config.cropConfig.Collection.Count == 0)
        {
            return;
        }

        var iconName = config.cropConfig.GetConfig(crop.cardType).cropIcon;
        if (iconName is not null && Scene.Sprites.TryGet(iconName, out var icon))
        {
            cropIcon.Sprite = icon;
        }
    }
}
