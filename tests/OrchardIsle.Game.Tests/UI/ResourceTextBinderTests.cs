/*
 * Follows a resource counter on the HUD as the amount in UserData changes. A test sets the amount,
 * lets the host run for a measured time and reads the counter's text, colour, oldValue and
 * animationTween. A change either counts up or down with a colour flash, is written at once when
 * small, or is passed over after a skip action. Times are chosen around the 0.2 second count and
 * the fade that follows it.
 */
using System;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>
/// xUnit makes a new instance for each test case, so every case gets its own HUD and a counter
/// resting on 100.
/// </summary>
public sealed class ResourceTextBinderTests : IDisposable
{
    private readonly HudScene hud = new();
    private readonly ResourceTextBinder gold;
    private readonly TextElement text;
    private readonly Color rest = HudScene.Look.goldLeafCounter.textColor;
    private readonly Color increase = HudScene.Look.goldLeafCounter.increaseColor;
    private readonly Color decrease = HudScene.Look.goldLeafCounter.decreaseColor;

    public ResourceTextBinderTests()
    {
        // Set before the counter is built, so 100 is its starting amount and not a change that
        // would start an effect.
        hud.UserData.GoldLeaf = 100f;
        gold = hud.Build(canvas => HudRig.BuildGoldLeafCounter(canvas, HudScene.Look));
        text = gold.resourceText!;
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void The_counter_starts_on_the_current_amount_without_an_effect()
    {
        Assert.Equal("100", text.Text);
        Assert.Equal(100f, gold.oldValue);
        Assert.Equal(rest, text.Color);
        Assert.Null(gold.animationTween);
    }

    [Fact]
    public void A_rise_counts_up_over_a_fifth_of_a_second_in_the_increase_colour_then_fades_back()
    {
        hud.UserData.GoldLeaf = 250f;

        hud.Host.RunFor(0.1);
        var midway = float.Parse(text.Text, System.Globalization.CultureInfo.CurrentCulture);
        Assert.InRange(midway, 101f, 249f);
        Assert.NotEqual(rest, text.Color);

        // At 0.21 seconds the count has just ended and the fade has barely begun, hence the wide
        // colour tolerance of 0.15. By 0.37 seconds the fade is over and 0.01 is enough.
        hud.Host.RunFor(0.11);
        Assert.Equal("250", text.Text);
        Assert.Equal(250f, gold.oldValue);
        AssertClose(increase, text.Color, 0.15f);

        hud.Host.RunFor(0.16);
        AssertClose(rest, text.Color, 0.01f);
    }

    [Fact]
    public void A_fall_flashes_the_decrease_colour()
    {
        hud.UserData.GoldLeaf = 20f;
        // Just short of the 0.2 second end of the count, when the colour is close to its full
        // decrease value.
        hud.Host.RunFor(0.19);

        AssertClose(decrease, text.Color, 0.2f);
    }

    /// <summary>
    /// The differences are 0.4 against 1, then 9 and 9.4 against 10, so each stays below its limit.
    /// The text is a rounded whole number: 90.6 shows as 91.
    /// </summary>
    [Theory]
    [InlineData(1f, 100.4f, "100")]
    [InlineData(10f, 109f, "109")]
    [InlineData(10f, 90.6f, "91")]
    public void A_change_below_the_smallest_counted_difference_is_written_at_once_without_colour(float minDifference, float amount, string shown)
    {
        gold.minDifference = minDifference;

        hud.UserData.GoldLeaf = amount;

        Assert.Equal(shown, text.Text);
        Assert.Equal(rest, text.Color);
        Assert.Null(gold.animationTween);
    }

    [Fact]
    public void A_new_change_completes_the_running_count_then_counts_from_its_end()
    {
        hud.UserData.GoldLeaf = 250f;
        hud.Host.RunFor(0.05);

        hud.UserData.GoldLeaf = 400f;

        // No frame has run since the second change, so the jump to 250 happens while the amount is
        // being set. The new count then goes from 250 to 400.
        Assert.Equal("250", text.Text);
        Assert.Equal(250f, gold.oldValue);
        hud.Host.RunFor(0.25);
        Assert.Equal("400", text.Text);
        Assert.Equal(400f, gold.oldValue);
    }

    [Fact]
    public void A_small_change_during_a_count_is_not_overwritten_by_the_count()
    {
        hud.UserData.GoldLeaf = 250f;
        hud.Host.RunFor(0.05);

        // Raised only after the count to 250 has begun, so that this one still animates while the
        // later step of 5 falls below the limit of 10.
        gold.minDifference = 10f;

        hud.UserData.GoldLeaf = 255f;
        // Longer than what was left of the first count, so a tween still alive would have had time
        // to write 250 over the 255.
        hud.Host.RunFor(0.5);

        Assert.Equal("255", text.Text);
        Assert.Equal(255f, gold.oldValue);
    }

    [Fact]
    public void A_falling_change_during_a_rising_count_flashes_the_decrease_colour()
    {
        hud.UserData.GoldLeaf = 250f;
        hud.Host.RunFor(0.05);

        // 150 is above the 100 where the rising count began but below the 250 it is completed to.
        // The flash is the decrease colour because the direction is taken from 250.
        hud.UserData.GoldLeaf = 150f;
        hud.Host.RunFor(0.19);

        AssertClose(decrease, text.Color, 0.2f);
    }

    [Fact]
    public void After_a_skip_the_next_change_is_left_unshown_and_the_one_after_counts_from_the_value_on_display()
    {
        Perform(new SkipTextBinderEffectGA([ResourceType.GoldLeaf]));
        Assert.True(gold.skipEffect);

        hud.UserData.GoldLeaf = 300f;
        hud.Host.RunFor(0.5);
        // The skip is used up by this one change: the flag clears, while text and oldValue both
        // stay at 100 although the amount is 300.
        Assert.Equal("100", text.Text);
        Assert.Equal(100f, gold.oldValue);
        Assert.False(gold.skipEffect);

        hud.UserData.GoldLeaf = 350f;
        hud.Host.RunFor(0.05);
        var counting = float.Parse(text.Text, System.Globalization.CultureInfo.CurrentCulture);
        Assert.InRange(counting, 100f, 349f);
        hud.Host.RunFor(0.2);
        Assert.Equal("350", text.Text);
    }

    [Fact]
    public void A_skip_naming_other_resources_changes_nothing()
    {
        Perform(new SkipTextBinderEffectGA([ResourceType.LogisticsPoint, ResourceType.CropYield]));

        Assert.False(gold.skipEffect);
    }

    [Fact]
    public void A_disabled_counter_ignores_skips_and_a_destroyed_one_stops_listening()
    {
        gold.Enabled = false;
        // The first half keeps the object and only disables the component. The second destroys the
        // object, runs a frame and then changes the amount, after which the text reference kept by
        // the test must still read 100.
        Perform(new SkipTextBinderEffectGA([ResourceType.GoldLeaf]));
        Assert.False(gold.skipEffect);

        gold.SceneObject.Destroy();
        hud.Host.RunFrame();
        hud.UserData.GoldLeaf = 900f;
        hud.Host.RunFor(0.5);

        Assert.Equal("100", text.Text);
    }

    [Fact]
    public void The_logistics_counter_follows_the_logistics_points_with_its_postfix()
    {
        hud.UserData.LogisticsPoint = 3;
        var points = hud.Build(canvas => HudRig.BuildLogisticsPointCounter(canvas, HudScene.Look));
        Assert.Equal("3" + HudScene.Look.logisticsPointCounter.postfix, points.resourceText!.Text);

        hud.UserData.LogisticsPoint = 12;
        hud.Host.RunFor(0.3);

        Assert.Equal("12" + HudScene.Look.logisticsPointCounter.postfix, points.resourceText.Text);
    }

    /// <summary>
    /// Starts an action and runs frames until the action system is idle, so the caller sees its
    /// finished effect. An action that does not end fails the assertion.
    /// </summary>
    private void Perform(GameAction action)
    {
        hud.Game.ActionSystem.Perform(action);
        Assert.True(hud.Host.RunUntil(() => !hud.Game.ActionSystem.IsPerforming));
    }

    private static void AssertClose(Color expected, Color actual, float tolerance)
    {
        // Compares red, green and blue separately, each within the tolerance; alpha is not looked
        // at.
        Assert.InRange(actual.R, expected.R - tolerance, expected.R + tolerance);
        Assert.InRange(actual.G, expected.G - tolerance, expected.G + tolerance);
        Assert.InRange(actual.B, expected.B - tolerance, expected.B + tolerance);
    }
}
