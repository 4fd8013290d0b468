using System;
using System.Globalization;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// One floating reward label: "+N" and the resource's icon, rising from where it was spawned while
/// it fades in and out and counts up from 0; it destroys itself after <see cref="LifeSeconds"/>.
/// </summary>
public sealed class RewardEffect : Component
{
    /// <summary>How long the label lives and rises.</summary>
    public const float LifeSeconds = 1f;

    /// <summary>How far the label rises, in canvas units.</summary>
    public const float RiseDistance = 100f;

    public const float StartOpacity = 0.25f;
    public const float FadeInSeconds = 0.2f;
    public const float HoldSeconds = 0.5f;
    public const float FadeOutSeconds = 0.3f;
    public const float CountDelaySeconds = 0.1f;
    public const float CountSeconds = 0.2f;

    public Vector3 startPos;
    public CanvasGroup? canvasGroup;
    public TextElement? rewardAmountText;

    /// <summary>A dark plate behind the text, sized to it, so the label reads over any ground; optional.</summary>
    public RectTransform? backdrop;

    /// <summary>Room left and right of the text on the backdrop, in canvas units.</summary>
    public float backdropPadding = 16f;
    public int rewardAmount;
    public ResourceType resourceType;
    public Sequence? moveSequence;
    public Sequence? fadeSequence;
    public Sequence? textSequence;

    private readonly Action destroySelf;
    private readonly Action<float> countStep;
    private string iconTag = string.Empty;
    private int shownCount;

    public RewardEffect()
    {
        destroySelf = DestroySelf;
        countStep = CountStep;
    }

    /// <summary>Shows <paramref name="amount"/> of <paramref name="reward"/> rising from the screen
    /// point <paramref name="spawnPos"/>.</summary>
    public void PlayEffect(Vector2 spawnPos, ResourceType reward, int amount)
    {
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.SetScreenPosition(spawnPos);
        }

        startPos = Transform.LocalPosition;
        rewardAmount = amount;
        resourceType = reward;
        SceneObject.SetActive(true);
        Move();
        Fade();
        CountUp();
    }

    private void Move()
    {
        Transform.LocalPosition = startPos;
        moveSequence?.Complete();

        // Canvas y grows downward: rising is toward smaller y.
        moveSequence = Scene.Tweens.Sequence()
            .Append(Transform.TweenLocalPositionY(startPos.Y - RiseDistance, LifeSeconds))
            .AppendCallback(destroySelf)
            .SetLink(SceneObject);
    }

    private void Fade()
    {
        fadeSequence?.Complete();
        if (canvasGroup is null)
        {
            return;
        }

        canvasGroup.Alpha = StartOpacity;
        fadeSequence = Scene.Tweens.Sequence()
            .Append(canvasGroup.TweenAlpha(1f, FadeInSeconds).SetEase(Ease.InQuad))
            .AppendInterval(HoldSeconds)
            .Append(canvasGroup.TweenAlpha(0f, FadeOutSeconds))
            .SetLink(SceneObject);
    }

    private void CountUp()
    {
        iconTag = string.Format(CultureInfo.InvariantCulture, "<sprite={0}>", (int)resourceType);
        shownCount = 0;
        ShowCount(0);
        textSequence?.Complete();
        textSequence = Scene.Tweens.Sequence()
            .AppendInterval(CountDelaySeconds)
            .Append(Scene.Tweens.Value(0f, rewardAmount, CountSeconds, countStep).SetEase(Ease.OutQuad))
            .SetLink(SceneObject);
    }

    private void CountStep(float value)
    {
        var count = (int)MathF.Round(value, MidpointRounding.ToEven);
        if (count != shownCount)
        {
            shownCount = count;
            ShowCount(count);
        }
    }

    private void ShowCount(int count)
    {
        if (rewardAmountText is null)
        {
            return;
        }

        rewardAmountText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}{1}", count, iconTag);
        if (backdrop is not null)
        {
            backdrop.SizeDelta = new Vector2(rewardAmountText.PreferredWidth + (2f * backdropPadding), backdrop.SizeDelta.Y);
        }
    }

    private void DestroySelf() => SceneObject.Destroy();
}
