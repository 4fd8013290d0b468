/*
 * Checks the easing curves that turn a tween's progress from 0 to 1 into an eased value. The in
 * eases are pinned to known numbers; the out eases are then checked as mirror images of them, and
 * the in-out eases as symmetric about their middle. Ends, overshoot and progress out of range have
 * tests of their own.
 */
using System;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the values from the enum, so an ease added later is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        // No tolerance here: a tween must land exactly on its start and end values.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Points worked out from the formulas, for example InExpo at 0.8 is 2^(10 * (0.8 - 1)) = 0.25
    /// and InCirc at 0.8 is 1 - sqrt(1 - 0.64) = 0.4.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.InExpo, 0.8f, 0.25f)]
    [InlineData(Ease.InCirc, 0.8f, 0.4f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.InBack, 0.8f, 0.2941978f)]
    [InlineData(Ease.InElastic, 0.8f, -0.125f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBounce, 0.8f, 0.6975f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void In_eases_follow_the_standard_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void An_out_ease_is_its_in_ease_played_backwards(Ease inEase, Ease outEase)
    {
        // Samples from 0.05 to about 0.95. For the quadratic pair at 0.05 both sides give 1 -
        // 0.95² = 0.0975.
        for (var t = 0.05f; t < 1f; t += 0.1f)
        {
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 1e-5f);
        }
    }

    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void An_in_out_ease_passes_the_middle_and_is_symmetric_about_it(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-5f);
        // The lower half is enough, since each sample is compared with its mirror point in the
        // upper half.
        for (var t = 0.05f; t < 0.5f; t += 0.1f)
        {
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 1e-5f);
        }
    }

    [Fact]
    public void Back_eases_overshoot_by_about_a_tenth()
    {
        var highest = 0f;
        var lowest = 0f;
        // Steps of a hundredth come close enough to the turning points, near 0.42 for InBack and
        // 0.58 for OutBack.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            highest = MathF.Max(highest, Easing.Evaluate(Ease.OutBack, t));
            lowest = MathF.Min(lowest, Easing.Evaluate(Ease.InBack, t));
        }

        Assert.InRange(highest, 1.09f, 1.11f);
        Assert.InRange(lowest, -0.11f, -0.09f);
    }

    [Fact]
    public void Progress_outside_0_to_1_is_clamped()
    {
        // Back eases show a missing clamp clearly, as they leave the range steeply: InBack
        // continued to 1.5 would give about 5.3.
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InBack, 1.5f));
    }
}
