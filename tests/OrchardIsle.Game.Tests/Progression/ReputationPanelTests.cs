/*
 * Shows the same XP on two displays, the journal's ReputationPanel and the UserInfoPanel with its
 * stars, and checks that they agree. The constructor replaces the level table with five small
 * rows, wires both panels by hand and runs one frame, so each test begins at level 1 with both
 * started. Tests set Xp on the user data and read the bars, titles and stars. Titles and stars are
 * read immediately, whereas the bars are given time to reach their value.
 */
using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>Both reputation displays over a small level table: 0, 100 and 250 XP, and a level
/// whose range is empty.</summary>
public sealed class ReputationPanelTests : IDisposable
{
    private readonly GameTestScene game;
    private readonly ReputationPanel reputation;
    private readonly UserInfoPanel info;
    /// <summary>
    /// Four stars serve five levels: one is lit at level 1, two at level 2, and all four at the
    /// top.
    /// </summary>
    private readonly SceneObject[] stars = new SceneObject[4];

    public ReputationPanelTests()
    {
        // The tables are loaded afresh for each test, because the level rows are replaced here and
        // one test even reorders them.
        var tables = ContentLoader.Load(RepositoryPaths.Content);
        tables.userLevelConfig.Collection =
        [
            new UserLevelConfigData { level = 1, title = "One", requiredXp = 0 },
            new UserLevelConfigData { level = 2, title = "Two", requiredXp = 100 },
            new UserLevelConfigData { level = 3, title = "Three", requiredXp = 250 },
            new UserLevelConfigData { level = 4, title = "Four", requiredXp = 400 },
            new UserLevelConfigData { level = 5, title = "Five", requiredXp = 400 },
        ];
        game = new GameTestScene(tables);
        var canvas = game.Scene.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();

        // Both panels are built inactive and switched on only after their texts, bars and stars
        // are assigned, so their start-up code finds the references in place.
        var panel = game.Scene.CreateObject("Reputation", canvas.Transform, active: false);
        panel.AddComponent<RectTransform>();
        reputation = panel.AddComponent<ReputationPanel>();
        reputation.titleText = Child(panel).AddComponent<TextElement>();
        reputation.levelText = Child(panel).AddComponent<TextElement>();
        reputation.xpSlider = Child(panel).AddComponent<Slider>();

        var hud = game.Scene.CreateObject("User Info", canvas.Transform, active: false);
        hud.AddComponent<RectTransform>();
        info = hud.AddComponent<UserInfoPanel>();
        info.titleText = Child(hud).AddComponent<TextElement>();
        info.xpSlider = Child(hud).AddComponent<Image>();
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = Child(hud);
        }

        info.stars = stars;
        panel.SetActive(true);
        hud.SetActive(true);
        game.Host.RunFrame();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Halfway_through_a_level_both_bars_stand_at_a_half()
    {
        // Level 2 runs from 100 to 250, so 175 is 75 of 150 XP into it, which is 0.5.
        game.GameManager.userData.Xp = 175;
        // The bars are read after 0.3 seconds and compared to four decimals, which leaves room for
        // a gradual fill and for rounding.
        game.Host.RunFor(0.3);
        Assert.Equal(2, game.GameManager.userData.Level);
        Assert.Equal(0.5f, reputation.xpSlider!.Value, 4);
        Assert.Equal(0.5f, info.xpSlider!.FillAmount, 4);
        Assert.Equal("2", reputation.levelText!.Text);
    }

    [Fact]
    public void Crossing_a_threshold_lights_one_more_star_and_shows_the_new_title()
    {
        // 90 is below the threshold of 100, so one star and the first title remain; 110 crosses it
        // and brings the second of each.
        game.GameManager.userData.Xp = 90;
        Assert.True(stars[0].ActiveSelf);
        Assert.False(stars[1].ActiveSelf);
        Assert.Equal("One", info.titleText!.Text);

        game.GameManager.userData.Xp = 110;
        Assert.True(stars[1].ActiveSelf);
        Assert.False(stars[2].ActiveSelf);
        Assert.Equal("Two", info.titleText.Text);
        Assert.Equal("Two", reputation.titleText!.Text);
    }

    [Fact]
    public void At_the_highest_level_both_bars_are_full_whatever_the_xp_beyond()
    {
        // There is no next threshold after level 5, so the bars must stop at full instead of
        // working out a share of a missing range.
        game.GameManager.userData.Xp = 9999;
        game.Host.RunFrame();
        Assert.Equal(1f, reputation.xpSlider!.Value);
        Assert.Equal(1f, info.xpSlider!.FillAmount);
        Assert.All(stars, static star => Assert.True(star.ActiveSelf));
    }

    [Fact]
    public void A_level_whose_range_is_empty_shows_an_empty_bar()
    {
        // Level 4 is reached at the XP of level 5, so its range runs from 400 to 400.
        var levels = ConfigManager.Instance.userLevelConfig.Collection;
        (levels[3], levels[4]) = (levels[4], levels[3]);
        // The swap puts the row of level 5 before that of level 4, and 400 XP then counts as level
        // 4. The range is 0 wide, so a plain division would be 0 / 0, which is NaN in floating
        // point; the bars must show 0.
        game.GameManager.userData.Xp = 400;
        game.Host.RunFor(0.3);
        Assert.Equal(4, game.GameManager.userData.Level);
        Assert.Equal((400, 400), game.GameManager.userData.CurrentXpRange);
        Assert.Equal(0f, info.xpSlider!.FillAmount);
        Assert.Equal(0f, reputation.xpSlider!.Value);
    }

    /// <summary>
    /// Each part gets a RectTransform before its text, image or slider is added by the caller.
    /// </summary>
    private static SceneObject Child(SceneObject parent)
    {
        var child = parent.Scene.CreateObject("Part", parent.Transform);
        child.AddComponent<RectTransform>();
        return child;
    }
}
