/*
 * Draws the player's title, level number and XP progress from the shared user data. On start it
 * subscribes to that data and draws once; after that an XP change runs Refresh, which redraws the
 * title, XP text and slider, while a level change rewrites only the level number.
 * ReputationProgress supplies the title and the slider's target, and one tween at a time carries
 * the slider there.
 */
using System;
using System.Globalization;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The journal's reputation page: the level's title, the level number and an XP slider that glides
/// to the player's progress through the level in 0.1 s (full at the highest level, at once).
/// </summary>
public sealed class ReputationPanel : Component
{
    /// <summary>Seconds of the slider's glide.</summary>
    public const float GlideSeconds = 0.1f;

    private readonly Action refresh;
    private readonly Action levelChanged;
    private readonly Action<float> setSlider;
    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the same object OnStart subscribed to.
    /// </summary>
    private UserData? subscribedData;
    private Tween? glide;

    public ReputationPanel()
    {
        refresh = Refresh;
        levelChanged = OnLevelChanged;
        setSlider = SetSlider;
    }

    public TextElement? titleText;
    public TextElement? levelText;
    public Slider? xpSlider;

    /// <summary>"gained / needed XP" within the level; optional.</summary>
    public TextElement? xpText;

    public JournalTexts texts = JournalTexts.Empty;

    public void Refresh()
    {
        if (!GameManager.IsInstanceValid || !ConfigManager.TryGetInstance(out var config))
        {
            return;
        }

        var data = GameManager.Instance.userData;
        var levels = config.userLevelConfig;
        if (titleText is not null)
        {
            titleText.Text = ReputationProgress.Title(data, levels);
        }

        var atMax = data.Level >= levels.MaxLevel;
        if (xpText is not null)
        {
            var (start, next) = data.CurrentXpRange;
            // With a level running from 100 to 250 XP and the player at 160, the two numbers are
            // 60 and 150.
            xpText.Text = atMax ? texts[JournalText.Max] : texts.Format(JournalText.XpFormat, data.Xp - start, next - start);
        }

        if (xpSlider is null)
        {
            return;
        }

        // Stopped before the top-level branch too, or a running glide would pull the slider back
        // off full.
        glide?.Kill();
        if (atMax)
        {
            xpSlider.SetValueWithoutNotify(1f);
            return;
        }

        // Starts from the slider's present value, so an interrupted glide goes on from where it
        // stood; after a level rise the target can be lower and the slider runs backwards.
        glide = Scene.Tweens.Value(xpSlider.Value, ReputationProgress.Of(data, levels), GlideSeconds, setSlider).SetRealTime().SetLink(SceneObject);
    }

    public void OnLevelChanged()
    {
        if (levelText is not null && GameManager.IsInstanceValid)
        {
            levelText.Text = GameManager.Instance.userData.Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart()
    {
        subscribedData = GameManager.Instance.userData;
        subscribedData.OnXpChangedEvent += refresh;
        subscribedData.OnLevelChangedEvent += levelChanged;
        // The events report only later changes, so the present state is drawn here.
        Refresh();
        OnLevelChanged();
    }

    protected override void OnDestroyed()
    {
        glide?.Kill();
        // Null when the panel is destroyed before OnStart has run.
        if (subscribedData is not null)
        {
            subscribedData.OnXpChangedEvent -= refresh;
            subscribedData.OnLevelChangedEvent -= levelChanged;
        }
    }

    private void SetSlider(float value) => xpSlider?.SetValueWithoutNotify(value);
}
