using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Core;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Radial;

/// <summary>A right-button hold at the screen's edges and corners: the hold ring and the menu it
/// opens stay whole on the screen, and a release where the hold was runs nothing.</summary>
public sealed class RadialMenuEdgeTests
{
    /// <summary>Where the holds are made, as shares of the screen's width and height.</summary>
    private static readonly Vector2[] EdgeShares =
    [
        new(0f, 0f), new(0.5f, 0f), new(1f, 0f),
        new(0f, 0.5f), new(1f, 0.5f),
        new(0f, 1f), new(0.5f, 1f), new(1f, 1f),
    ];

    private const float Inset = 3f;

    /// <summary>How far, in screen pixels, a drawn edge may stray past the screen's for rounding.</summary>
    private const float Slack = 0.5f;

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(800f, 600f)]
    public void A_hold_at_an_edge_or_corner_keeps_its_ring_and_its_menu_on_the_screen_and_a_release_there_runs_nothing(float width, float height)
    {
        using var radial = new RadialMenuScene();
        radial.Game.Host.Scene.Screen.Resize(width, height);
        radial.Game.Host.RunFrame();
        var screen = new Rect(0f, 0f, width, height);
        var cycle = CycleSystem.Instance.currentCycle;
        var hand = radial.Game.UserData.CurrentHand.Count;

        foreach (var share in EdgeShares)
        {
            var at = new Vector2(Inset + (share.X * (width - (2f * Inset))), Inset + (share.Y * (height - (2f * Inset))));

            radial.PressAndHoldRight(at, radial.View.holdDuration * 0.6);
            Assert.True(radial.View.progressBar!.SceneObject.ActiveSelf, $"hold ring at {at}");
            AssertInside(screen, radial.View.progressBar.ScreenBounds(), $"hold ring at {at}");

            radial.Game.Host.RunFor(radial.View.holdDuration * 0.6);
            Assert.True(radial.View.IsOpen, $"menu at {at}");

            // Measured once the opening pop has settled.
            radial.Game.Host.RunFor(0.5);
            AssertInside(screen, radial.Menu.barRect!.ScreenBounds(), $"menu at {at}");
            Assert.True(Vector2.Distance(radial.Menu.barRect.ScreenBounds().Center, radial.Menu.ScreenCentre) < 0.5f);

            Assert.Null(radial.Menu.HighlightedItem);
            radial.ReleaseRight();
            radial.Game.Host.RunFor(0.6);
            Assert.False(radial.View.IsOpen, $"menu at {at}");
            Assert.False(radial.Game.Parts.Journal!.View.IsOpen, $"menu at {at}");
            Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
            Assert.Equal(hand, radial.Game.UserData.CurrentHand.Count);
        }
    }

    private static void AssertInside(Rect screen, Rect drawn, string what)
    {
        Assert.True(
            drawn.X >= screen.X - Slack && drawn.Y >= screen.Y - Slack && drawn.X + drawn.Width <= screen.Width + Slack && drawn.Y + drawn.Height <= screen.Height + Slack,
            $"{what}: drawn at {drawn.X},{drawn.Y} size {drawn.Width}x{drawn.Height}, off the {screen.Width}x{screen.Height} screen");
    }
}
