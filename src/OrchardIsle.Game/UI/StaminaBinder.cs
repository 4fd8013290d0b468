using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The stamina jar: its fill follows current over maximum stamina, coloured by
/// <see cref="gradient"/> with a lid a shade brighter, and the jar grows taller, showing more
/// capacity marks, as stamina logistics raise the capacity from the lowest level to the highest.
/// </summary>
public sealed class StaminaBinder : Component
{
    /// <summary>Seconds of the fill and height glides.</summary>
    public const float GlideSeconds = 0.2f;

    /// <summary>How much the lid is brighter than the fill, per channel on the 0..255 scale.</summary>
    private const float LidBrightening = 25f;

    public CustomSlider? slider;

    /// <summary>The jar's rectangle, whose height follows the capacity.</summary>
    public RectTransform? rect;

    /// <summary>Jar height at the lowest stamina capacity.</summary>
    public float startY;

    /// <summary>Jar height at the highest stamina capacity.</summary>
    public float endY;

    public Image? fillColor;
    public Image? lid;

    /// <summary>The stamina number near the jar; written by <see cref="EnergyToText"/>, not here.</summary>
    public TextElement? staminaText;

    public ColorGradient gradient = new();

    /// <summary>The capacity marks from the bottom up.</summary>
    public SceneObject[] mark = [];

    /// <summary>The running fill glide.</summary>
    public Tween? tweener;

    private readonly Action updateSlider;
    private readonly Action updateRect;
    private readonly Action<float> fillStep;
    private Tween? heightTween;
    private StaminaManager? subscribedStamina;
    private bool subscribedToUserData;

    public StaminaBinder()
    {
        updateSlider = UpdateSlider;
        updateRect = UpdateRect;
        fillStep = FillStep;
    }

#pragma warning disable IDE1006 // the jar's own names for the capacity range and fill ratio
    /// <summary>The stamina capacity at stamina logistics level 0; 0 without a stamina track.</summary>
    public float minStamina => StaminaTrack() is { levelData.Count: > 0 } track ? track.levelData[0].value : 0f;

    /// <summary>The stamina capacity at the last stamina logistics level; 0 without a stamina track.</summary>
    public float maxStamina => StaminaTrack() is { levelData.Count: > 0 } track ? track.levelData[^1].value : 0f;

    /// <summary>Current over maximum stamina, 0..1; 0 when the maximum is 0.</summary>
    public float sliderValue
    {
        get
        {
            if (!StaminaManager.TryGetInstance(out var stamina) || StaminaTrack() is not { levelData.Count: > 0 })
            {
                return 0f;
            }

            var maximum = stamina.MaxStamina;
            return maximum <= 0 ? 0f : Math.Clamp(stamina.CurrentStamina / (float)maximum, 0f, 1f);
        }
    }
#pragma warning restore IDE1006

    /// <summary>Glides the fill from where it stands to the current ratio, colouring fill and lid on the way.</summary>
    public void UpdateSlider()
    {
        if (slider is null)
        {
            return;
        }

        Scene.Tweens.Complete(slider);
        tweener?.Complete();
        tweener = Scene.Tweens.Value(slider.value, sliderValue, GlideSeconds, fillStep)
            .SetTarget(slider)
            .SetLink(SceneObject);
    }

    /// <summary>The gradient's colour at the current ratio, each of red, green and blue brightened
    /// by 25 of 255 and capped; opaque.</summary>
    public Color GetLidColor()
    {
        var color = gradient.Evaluate(sliderValue);
        return new Color(Brighten(color.R), Brighten(color.G), Brighten(color.B), 1f);
    }

    /// <summary>Glides the jar's height to the current capacity and shows the marks it reaches.</summary>
    public void UpdateRect()
    {
        var t = CapacityShare();
        if (rect is not null)
        {
            heightTween?.Kill();
            var target = new Vector2(rect.SizeDelta.X, startY + (t * (endY - startY)));
            var jar = rect;
            heightTween = Scene.Tweens.To(() => jar.SizeDelta, size => jar.SizeDelta = size, target, GlideSeconds)
                .SetTarget(rect)
                .SetLink(SceneObject);
        }

        for (var i = 0; i < mark.Length; i++)
        {
            mark[i].SetActive(t * mark.Length >= i);
        }
    }

    protected override void OnStart()
    {
        if (StaminaManager.TryGetInstance(out var stamina))
        {
            subscribedStamina = stamina;
            stamina.OnStaminaChangedEvent += updateSlider;
        }

        if (GameManager.IsInstanceValid)
        {
            GameManager.Instance.userData.OnLogisticsPointChangedEvent += updateRect;
            subscribedToUserData = true;
        }

        UpdateSlider();
        UpdateRect();
    }

    protected override void OnDestroyed()
    {
        if (subscribedStamina is not null)
        {
            subscribedStamina.OnStaminaChangedEvent -= updateSlider;
        }

        if (subscribedToUserData && GameManager.IsInstanceValid)
        {
            GameManager.Instance.userData.OnLogisticsPointChangedEvent -= updateRect;
        }
    }

    private static float Brighten(float channel) => MathF.Min(LidBrightening + (channel * 255f), 255f) / 255f;

    private static LogisticsConfigData? StaminaTrack() =>
        ConfigManager.TryGetInstance(out var config) ? config.logisticsConfig.GetConfig(LogisticsType.Stamina) : null;

    /// <summary>Where the current capacity stands between the lowest and the highest, 0..1.</summary>
    private float CapacityShare()
    {
        var low = minStamina;
        var high = maxStamina;
        if (low == high || !StaminaManager.TryGetInstance(out var stamina))
        {
            return 0f;
        }

        return Math.Clamp((stamina.MaxStamina - low) / (high - low), 0f, 1f);
    }

    private void FillStep(float x)
    {
        if (fillColor is not null)
        {
            fillColor.Color = gradient.Evaluate(x);
        }

        if (lid is not null)
        {
            lid.Color = GetLidColor();
        }

        if (slider is not null)
        {
            slider.Value = x;
        }
    }
}
