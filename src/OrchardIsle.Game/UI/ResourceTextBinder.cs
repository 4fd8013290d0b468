using System;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Game.UI;

/// <summary>
/// A counter text of one resource: it counts smoothly to each new value, flashing the increase or
/// decrease colour while it counts and fading back afterwards, on real time. Changes smaller than
/// <see cref="minDifference"/> are written at once. A <see cref="SkipTextBinderEffectGA"/> naming
/// the resource lets the next change pass unshown (the harvest tally presents it itself).
/// </summary>
/// <remarks>Goes on an object with a <see cref="TextElement"/>; the text's colour when the binder
/// is added is its resting colour.</remarks>
public sealed class ResourceTextBinder : Component
{
    /// <summary>Seconds of the count.</summary>
    public const float CountSeconds = 0.2f;

    /// <summary>Seconds of the fade back to the resting colour.</summary>
    public const float FadeBackSeconds = 0.15f;

    public ResourceType resourceType;
    public Color increaseColor = Color.White;
    public Color decreaseColor = Color.White;

    /// <summary>The smallest change that is counted.</summary>
    public float minDifference = 1f;

    /// <summary>Text written after the number.</summary>
    public string postfix = string.Empty;

    public TextElement? resourceText;
    public Color startColor = Color.White;

    /// <summary>The value on display.</summary>
    public float oldValue;

    /// <summary>Whether the next change is let pass unshown.</summary>
    public bool skipEffect;

    /// <summary>The running count.</summary>
    public Tween? animationTween;

    private readonly Action refresh;
    private readonly Action<SkipTextBinderEffectGA> skipEffectReaction;
    private readonly Action<float> countStep;
    private readonly Action countComplete;
    private Tween? fadeBackTween;
    private Color effectColor;
    private float countTarget;
    private bool subscribedToUserData;
    private float writtenValue = float.NaN;

    public ResourceTextBinder()
    {
        refresh = Refresh;
        skipEffectReaction = SkipEffectReaction;
        countStep = CountStep;
        countComplete = CountComplete;
    }

    /// <summary>Shows the bound resource's current value, rounded half to even.</summary>
    public void Refresh() => PlayTextEffect(MathF.Round(GetCurrentResource(), MidpointRounding.ToEven));

    /// <summary>The current value of the bound resource; 0 for a resource this counter cannot show.</summary>
    public float GetCurrentResource() => resourceType switch
    {
        ResourceType.GoldLeaf => GameManager.Instance.userData.GoldLeaf,
        ResourceType.CropYield => HarvestManager.TryGetInstance(out var harvest) ? harvest.CurrentCropYield : 0f,
        ResourceType.LogisticsPoint => GameManager.Instance.userData.LogisticsPoint,
        _ => 0f,
    };

    /// <summary>Shows <paramref name="newValue"/>: counted, written at once when the change is small,
    /// or not at all when the change is to be skipped.</summary>
    public void PlayTextEffect(float newValue)
    {
        if (skipEffect)
        {
            skipEffect = false;
            return;
        }

        // A running count is finished first, so the comparison and the new count start from the
        // value it was heading to; otherwise it would overwrite a later, smaller change.
        animationTween?.Complete();
        animationTween = null;
        if (MathF.Abs(oldValue - newValue) < minDifference)
        {
            WriteValue(newValue);
            oldValue = newValue;
            return;
        }

        effectColor = oldValue < newValue ? increaseColor : decreaseColor;
        countTarget = newValue;
        fadeBackTween?.Kill();
        fadeBackTween = null;
        animationTween = Scene.Tweens.Value(oldValue, newValue, CountSeconds, countStep)
            .SetRealTime()
            .SetLink(SceneObject)
            .OnComplete(countComplete);
    }

    /// <summary>Takes the next change without its effect when <paramref name="action"/> names this resource.</summary>
    public void SkipEffectReaction(SkipTextBinderEffectGA action) =>
        skipEffect = Array.IndexOf(action.resourceType, resourceType) >= 0;

    protected override void OnCreated()
    {
        resourceText = SceneObject.GetComponent<TextElement>();
        if (resourceText is null)
        {
            Log.Warning($"Resource counter '{SceneObject.Name}' has no text to write to; it shows nothing.");
            return;
        }

        startColor = resourceText.Color;
    }

    protected override void OnStart()
    {
        if (resourceType is not (ResourceType.GoldLeaf or ResourceType.LogisticsPoint) || !GameManager.IsInstanceValid)
        {
            return;
        }

        var userData = GameManager.Instance.userData;
        if (resourceType == ResourceType.GoldLeaf)
        {
            userData.OnGoldLeafChangedEvent += refresh;
        }
        else
        {
            userData.OnLogisticsPointChangedEvent += refresh;
        }

        subscribedToUserData = true;
        oldValue = MathF.Round(GetCurrentResource(), MidpointRounding.ToEven);
        WriteValue(oldValue);
    }

    protected override void OnEnabled()
    {
        ActionSystem.UnsubscribeReaction(skipEffectReaction, ReactionTiming.Pre);
        ActionSystem.SubscribeReaction(skipEffectReaction, ReactionTiming.Pre);
    }

    protected override void OnDisabled() => ActionSystem.UnsubscribeReaction(skipEffectReaction, ReactionTiming.Pre);

    protected override void OnDestroyed()
    {
        if (!subscribedToUserData || !GameManager.IsInstanceValid)
        {
            return;
        }

        var userData = GameManager.Instance.userData;
        userData.OnGoldLeafChangedEvent -= refresh;
        userData.OnLogisticsPointChangedEvent -= refresh;
    }

    private void CountStep(float value)
    {
        var rounded = MathF.Round(value, MidpointRounding.ToEven);
        var span = countTarget - oldValue;
        var t = span == 0f ? 0f : Math.Clamp((rounded - oldValue) / span, 0f, 1f);
        if (resourceText is not null)
        {
            resourceText.Color = Color.Lerp(startColor, effectColor, t);
        }

        WriteValue(rounded);
    }

    private void CountComplete()
    {
        if (resourceText is not null)
        {
            fadeBackTween = resourceText.TweenColor(startColor, FadeBackSeconds).SetRealTime();
        }

        oldValue = countTarget;
    }

    private void WriteValue(float value)
    {
        // A count writes the same whole number for several frames; format it once, and into the
        // text's own buffer, so a count allocates nothing frame by frame.
        if (resourceText is null || value == writtenValue)
        {
            return;
        }

        writtenValue = value;
        Span<char> written = stackalloc char[Utility.MoneyTextCapacity];
        var length = Utility.FormatMoney(value, written);
        if (length + postfix.Length > written.Length)
        {
            resourceText.Text = written[..length].ToString() + postfix;
            return;
        }

        postfix.CopyTo(written[length..]);
        resourceText.SetText(written[..(length + postfix.Length)]);
    }
}
