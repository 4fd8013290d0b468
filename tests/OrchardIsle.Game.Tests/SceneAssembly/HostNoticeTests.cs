/*
 * Checks the text and the lifetime of the banner at the top of the screen, once through a real
 * autoplay run and once by calling the notices directly.
 */
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>What the host tells the player at the top of the screen.</summary>
public sealed class HostNoticeTests
{
    [Fact]
    public void The_autoplay_hands_the_input_back_when_its_cycles_are_played_and_says_so()
    {
        using var game = new MainSceneFixture(seed: 3);
        var bot = AutoplayRig.Attach(game.Parts, game.Host.Input, seed: 3, cycles: 1);

        // The limit ends the wait, so a bot that gets stuck fails the test instead of hanging it.
        Assert.True(game.Host.RunUntil(() => bot.IsFinished, 6_000), "The bot did not finish its cycle.");

        Assert.True(game.Host.Input.IsHandedBack);
        var banner = game.Parts.Notices!.Banner;
        Assert.Equal("The autoplay is over: the island is yours to play.", banner.Text);

        // The banner's own three durations are added up, with 0.1 s to spare, so the test follows
        // when they are retuned.
        game.Host.RunFor(NoticeBanner.FadeInSeconds + NoticeBanner.HoldSeconds + NoticeBanner.FadeOutSeconds + 0.1);
        Assert.False(banner.IsShowing);
    }

    [Fact]
    public void A_saved_screenshot_is_named_in_a_notice_that_replaces_the_one_showing()
    {
        using var game = new MainSceneFixture();
        var notices = game.Parts.Notices!;
        // Puts a notice up first, so the next call has one to replace while it is still showing.
        notices.AutoplayFinished();

        notices.ScreenshotSaved("/tmp/shots/screenshot-20261225-010203.png");
        game.Host.RunFrame();

        // Only the file name is shown, without the folders of the path passed in.
        Assert.Equal("Screenshot saved as screenshot-20261225-010203.png", notices.Banner.Text);
        Assert.True(notices.Banner.IsShowing);
    }
}
