/*
 * Checks the level number, title, experience bar and its text as the player's experience changes.
 * The HUD scene is built first and the display is made inside it. Tests then set Xp on the scene's
 * user data and run the host, because the bar moves to its new share over time, while level and
 * title must be right after one frame.
 */
using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class LevelDisplayTests : IDisposable
{
    private readonly HudScene hud = new();
    private readonly LevelDisplay display;

    public LevelDisplayTests() => display = hud.Build(HudRig.BuildLevelDisplay);

    public void Dispose() => hud.Dispose();

    [Fact]
    public void A_new_player_shows_the_first_level_its_title_and_an_empty_bar()
    {
        Assert.Equal("1", display.levelText!.Text);
        Assert.Equal(Title(1), display.titleText!.Text);
        Assert.Equal(0f, display.xpFill!.FillAmount);
        Assert.Equal("0 / 40", display.xpText!.Text);
    }

    [Fact]
    public void Gaining_xp_counts_the_bar_smoothly_to_the_new_share()
    {
        hud.UserData.Xp = 20;

        hud.Host.RunFor(0.1);
        // The target is 20 / 40 = 0.5, so a value strictly between empty and half shows that the
        // bar is still moving.
        Assert.InRange(display.xpFill!.FillAmount, 0.01f, 0.49f);
        hud.Host.RunFor(0.4);

        Assert.Equal(0.5f, display.xpFill.FillAmount, 4);
        Assert.Equal("20 / 40", display.xpText!.Text);
    }

    [Fact]
    public void Crossing_a_threshold_shows_the_new_level_and_title_and_fills_the_bar_from_empty()
    {
        hud.UserData.Xp = 30;
        hud.Host.RunFor(0.5);

        // Level 2 begins at 40, so 80 leaves 40 of the 80 needed for the next level, again a half.
        // The bar stood at 30 / 40 = 0.75 before, so at most 0.2 after one frame means that it
        // started again from empty.
        hud.UserData.Xp = 80;
        hud.Host.RunFrame();
        Assert.Equal("2", display.levelText!.Text);
        Assert.Equal(Title(2), display.titleText!.Text);
        Assert.InRange(display.xpFill!.FillAmount, 0f, 0.2f);
        hud.Host.RunFor(0.5);

        Assert.Equal(0.5f, display.xpFill.FillAmount, 4);
        Assert.Equal("40 / 80", display.xpText!.Text);
    }

    [Fact]
    public void At_the_highest_level_the_bar_is_full_whatever_the_xp_beyond()
    {
        var levels = ConfigManager.Instance.userLevelConfig;
        // Goes well past the last level's requirement, where no next threshold is left to measure
        // a share against.
        hud.UserData.Xp = levels.Collection[^1].requiredXp + 12345;
        hud.Host.RunFor(0.5);

        Assert.Equal(levels.MaxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), display.levelText!.Text);
        Assert.Equal(1f, display.xpFill!.FillAmount);
        Assert.Equal("MAX", display.xpText!.Text);
    }

    private static string Title(int level) => ConfigManager.Instance.userLevelConfig.GetConfig(level).title;
}
