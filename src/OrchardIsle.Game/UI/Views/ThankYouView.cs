using System;
using System.Globalization;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Market;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The closing screen of the run, opened when the Expedition is bought (or from the objectives):
/// the boat sails away from the island towards the horizon while the run's figures are read out,
/// and "Keep farming" closes it so play goes on.
/// </summary>
public sealed class ThankYouView : UIView
{
    /// <summary>Seconds the boat takes to reach the horizon; it then sets out again.</summary>
    public const float VoyageSeconds = 10f;

    private readonly Action openOnExpedition;
    private readonly Action close;
    private UserData? subscribedData;
    private CustomUIButton? wiredButton;
    private Sequence? voyage;

    public ThankYouView()
    {
        openOnExpedition = OpenOnExpedition;
        close = Close;
    }

    public MarketTexts texts = MarketTexts.Empty;

    public CustomUIButton? keepFarmingButton;

    /// <summary>The sailing boat, moved from <see cref="boatStart"/> to <see cref="boatEnd"/>.</summary>
    public Transform? boat;

    public Vector3 boatStart;
    public Vector3 boatEnd;

    /// <summary>The boat's scale at the horizon, where it is far away.</summary>
    public float boatEndScale = 0.3f;

    public TextElement? cyclesText;
    public TextElement? goldLeafText;
    public TextElement? cropsText;
    public TextElement? kindsText;
    public TextElement? levelText;

    /// <summary>True while the boat is under way.</summary>
    public bool IsSailing => voyage is { IsDone: false };

    /// <summary>Writes the run's figures as they are now.</summary>
    public void ShowFigures()
    {
        var data = GameManager.Instance.userData;
        var cycle = CycleSystem.TryGetInstance(out var cycles) ? cycles.currentCycle : 0;
        Set(cyclesText, texts.Format(MarketText.CyclesFormat, cycle.ToString(CultureInfo.InvariantCulture)));
        Set(goldLeafText, texts.Format(MarketText.GoldLeafEarnedFormat, Utility.MoneyToString(data.GoldLeafAccumulated)));
        Set(cropsText, texts.Format(MarketText.CropsHarvestedFormat, data.TotalCropHarvested.ToString(CultureInfo.InvariantCulture)));
        Set(kindsText, texts.Format(MarketText.KindsHarvestedFormat, data.SpeciesHarvested.ToString(CultureInfo.InvariantCulture)));
        Set(levelText, texts.Format(MarketText.LevelFormat, data.Level.ToString(CultureInfo.InvariantCulture)));
    }

    protected override void OnStart()
    {
        subscribedData = GameManager.Instance.userData;
        subscribedData.OnExpeditionUnlock -= openOnExpedition;
        subscribedData.OnExpeditionUnlock += openOnExpedition;
        if (keepFarmingButton is not null)
        {
            keepFarmingButton.onClick -= close;
            keepFarmingButton.onClick += close;
            wiredButton = keepFarmingButton;
        }
    }

    protected override void OnOpen()
    {
        ShowFigures();
        SetSail();
    }

    protected override void OnCompleteOutro() => voyage?.Kill();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        subscribedData?.OnExpeditionUnlock -= openOnExpedition;
        wiredButton?.onClick -= close;
        voyage?.Kill();
    }

    private void OpenOnExpedition() => Open(true);

    /// <summary>Puts the boat at the island's shore and sends it to the horizon, growing smaller,
    /// over and over while the view is up. Real time: the game's pace does not slow the farewell.</summary>
    private void SetSail()
    {
        if (boat is null)
        {
            return;
        }

        voyage?.Kill();
        boat.LocalPosition = boatStart;
        boat.LocalScale = Vector3.One;
        voyage = Scene.Tweens.Sequence()
            .Append(boat.TweenLocalPosition(boatEnd, VoyageSeconds).SetEase(Ease.InOutSine))
            .Join(boat.TweenLocalScale(boatEndScale, VoyageSeconds).SetEase(Ease.InQuad))
            .AppendInterval(1.5f)
            .SetLoops(-1)
            .SetRealTime()
            .SetLink(SceneObject);
    }

    private static void Set(TextElement? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
