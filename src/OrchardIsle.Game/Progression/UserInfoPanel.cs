using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The player's reputation on the HUD: the level's title, an XP fill set at once to the progress
/// through the level, and a row of stars with one lit per level reached.
/// </summary>
public sealed class UserInfoPanel : Component
{
    private readonly Action refresh;
    private readonly Action levelChanged;
    private UserData? subscribedData;

    public UserInfoPanel()
    {
        refresh = Refresh;
        levelChanged = OnLevelChanged;
    }

    public TextElement? titleText;

    /// <summary>An image filled 0..1; optional where another part draws the bar.</summary>
    public Image? xpSlider;

    /// <summary>The stars, in order; star i is lit from level i + 1.</summary>
    public SceneObject[] stars = [];

    public void Refresh()
    {
        if (!GameManager.IsInstanceValid || !ConfigManager.TryGetInstance(out var config))
        {
            return;
        }

        var data = GameManager.Instance.userData;
        if (titleText is not null)
        {
            var title = ReputationProgress.Title(data, config.userLevelConfig);
            if (titleText.Text != title)
            {
                titleText.Text = title;
            }
        }

        if (xpSlider is not null)
        {
            xpSlider.FillAmount = ReputationProgress.Of(data, config.userLevelConfig);
        }
    }

    public void OnLevelChanged()
    {
        if (!GameManager.IsInstanceValid)
        {
            return;
        }

        var level = GameManager.Instance.userData.Level;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(level - 1 >= i);
        }
    }

    protected override void OnStart()
    {
        if (!GameManager.IsInstanceValid)
        {
            return;
        }

        subscribedData = GameManager.Instance.userData;
        subscribedData.OnXpChangedEvent += refresh;
        subscribedData.OnLevelChangedEvent += levelChanged;
        Refresh();
        OnLevelChanged();
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null)
        {
            subscribedData.OnXpChangedEvent -= refresh;
            subscribedData.OnLevelChangedEvent -= levelChanged;
        }
    }
}
