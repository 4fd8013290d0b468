using System;
using System.Collections;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The harvest tally: the performer of <see cref="TallyHarvestGA"/>. It shows the tally's yield
/// times multiplier as a final figure that pops in and counts down while the gold figure counts up
/// by as much, with a ticking counter sound and a coin at the end. It only shows numbers; the
/// player's gold leaf is not changed here.
/// </summary>
public sealed class HarvestInfoPanel : Component
{
    public const float CounterVolume = 0.7f;
    public const float CoinVolume = 0.7f;

    /// <summary>Seconds of counting per unit of the amount, up to <see cref="MaxCountSeconds"/>.</summary>
    public const float CountSecondsPerUnit = 0.025f;

    public const float MaxCountSeconds = 1f;

    /// <summary>The resources whose next change the tally presents itself.</summary>
    private static readonly ResourceType[] TalliedResources = [ResourceType.GoldLeaf, ResourceType.CropYield, ResourceType.GoldLeaf];

    public TextElement? titleText;
    public TextElement? finalYieldText;
    public TextElement? yieldText;
    public TextElement? multiplierText;
    public TextElement? currentGoldText;

    /// <summary>The panel's own opacity: shown while a tally runs, hidden otherwise; optional.</summary>
    public CanvasGroup? panelGroup;

    /// <summary>The running tally.</summary>
    public Sequence? tallyHarvestSequence;

    private readonly Func<TallyHarvestGA, IEnumerator> tallyPerformer;
    private readonly Action showFinal;
    private readonly Action hideFinal;
    private readonly Action<float> finalStep;
    private readonly Action<float> goldStep;
    private readonly Action playCoin;
    private readonly Action resetFigures;
    private readonly Action hidePanel;

    public HarvestInfoPanel()
    {
        tallyPerformer = TallyHarvestPerformer;
        showFinal = () => SetShown(finalYieldText, true);
        hideFinal = () => SetShown(finalYieldText, false);
        finalStep = value => WriteMoney(finalYieldText, value);
        goldStep = GoldStep;
        playCoin = () => AudioManager.Instance?.PlaySFX(SoundNames.Coin, CoinVolume, skipInterval: true);
        resetFigures = ResetFigures;
        hidePanel = () => SetPanelShown(false);
    }

    /// <summary>The tally of the harvest figures; finishes once its presentation has played.</summary>
    public IEnumerator TallyHarvestPerformer(TallyHarvestGA tally)
    {
        ActionSystem.Instance.AddReaction(new SkipTextBinderEffectGA(TalliedResources));
        var amount = HarvestAmount();
        if (amount <= 0)
        {
            yield return null;
            yield break;
        }

        SetPanelShown(true);
        SetShown(titleText, true);
        SetShown(finalYieldText, true);
        SetAlpha(titleText, 1f);
        SetAlpha(finalYieldText, 1f);
        if (finalYieldText is not null)
        {
            finalYieldText.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }

        WriteMoney(finalYieldText, amount);
        var seconds = MathF.Min(amount * CountSecondsPerUnit, MaxCountSeconds);
        tallyHarvestSequence?.Complete();
        tallyHarvestSequence = BuildTally(amount, seconds);
        yield return tallyHarvestSequence.WaitForCompletion();
    }

    /// <summary>Yield times multiplier in single precision, to the nearest whole number (half to even).</summary>
    public static int HarvestAmount()
    {
        if (!HarvestManager.TryGetInstance(out var harvest))
        {
            return 0;
        }

        float product = harvest.CurrentCropYield * harvest.CurrentMultiplier;
        return (int)MathF.Round(product, MidpointRounding.ToEven);
    }

    protected override void OnEnabled()
    {
        ActionSystem.DetachPerformer<TallyHarvestGA>();
        ActionSystem.AttachPerformer(tallyPerformer);
    }

    protected override void OnDisabled() => ActionSystem.DetachPerformer<TallyHarvestGA>();

    private Sequence BuildTally(int amount, float seconds)
    {
        var gold = GameManager.Instance.userData.GoldLeaf;
        var tweens = Scene.Tweens;
        var sequence = tweens.Sequence();
        if (titleText is not null)
        {
            sequence.Append(titleText.TweenAlpha(0f, 0.1f));
        }

        sequence.AppendCallback(showFinal);
        if (finalYieldText is not null)
        {
            var final = finalYieldText.Transform;
            sequence.Append(final.TweenLocalScale(1.1f, 0.1f).SetEase(Ease.OutBack));
            sequence.Append(final.TweenLocalScale(1f, 0.1f));
            sequence.Append(finalYieldText.TweenAlpha(1f, 0.1f));
        }

        sequence.AppendInterval(0.05f);
        sequence.Append(tweens.Value(amount, 0f, seconds, finalStep));
        sequence.Join(tweens.Value(gold, gold + amount, seconds, goldStep));
        sequence.AppendCallback(playCoin);
        if (currentGoldText is not null)
        {
            sequence.Append(currentGoldText.Transform.TweenLocalScale(1.2f, 0.1f));
            sequence.Append(currentGoldText.Transform.TweenLocalScale(1f, 0.1f));
        }

        sequence.AppendInterval(0.1f);
        sequence.AppendCallback(resetFigures);
        if (titleText is not null)
        {
            sequence.Append(titleText.TweenAlpha(1f, 0.2f));
        }

        if (finalYieldText is not null)
        {
            sequence.Join(finalYieldText.TweenAlpha(0f, 0.2f));
        }

        sequence.AppendCallback(hideFinal);
        sequence.AppendCallback(hidePanel);
        return sequence.SetLink(SceneObject);
    }

    private void GoldStep(float value)
    {
        AudioManager.Instance?.PlaySFX(SoundNames.Counter, CounterVolume, skipInterval: false);
        WriteMoney(currentGoldText, value);
    }

    private void ResetFigures()
    {
        if (yieldText is not null)
        {
            yieldText.Text = "0";
        }

        if (multiplierText is not null)
        {
            multiplierText.Text = "1";
        }
    }

    private static void WriteMoney(TextElement? text, float value)
    {
        // The tally counts up frame by frame; writing into the text's own buffer allocates nothing.
        if (text is not null)
        {
            Span<char> written = stackalloc char[Utility.MoneyTextCapacity];
            text.SetText(written[..Utility.FormatMoney(value, written)]);
        }
    }

    private static void SetAlpha(TextElement? text, float alpha)
    {
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(alpha);
        }
    }

    private void SetPanelShown(bool shown)
    {
        if (panelGroup is not null)
        {
            panelGroup.Alpha = shown ? 1f : 0f;
        }
    }

    private static void SetShown(TextElement? text, bool shown) => text?.SceneObject.SetActive(shown);
}
