/*
 * Maps a tween's linear progress to eased progress with stateless formulas. Evaluate settles both
 * ends first, then picks a formula by ease. Most Out curves are the In curve turned around, 1 -
 * In(1 - t), and InOut curves join two half-size copies at t = 0.5; for bounces the Out curve is
 * the base and the In curve is derived from it.
 */
using System;

namespace OrchardIsle.Engine.Tweening;

/// <summary>The standard easing curves.</summary>
public static class Easing
{
    /// <summary>Overshoot of the Back eases.</summary>
    public const float BackOvershoot = 1.70158f;

    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Multiplies 10t in the elastic arms, so the sine repeats each time t grows by 0.3; the InOut
    /// factor multiplies 20t and repeats every 0.225.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress at <paramref name="t"/>. <paramref name="t"/> is clamped to 0..1,
    /// so every ease gives exactly 0 at the start and exactly 1 at the end; in between, Back and
    /// Elastic eases may leave 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated comparison also catches NaN, which would fail t <= 0 and reach the formulas.
        if (!(t > 0f))
        {
            return 0f;
        }

        // Returning early makes the end exact: the OutExpo formula alone would give 1 - 2^-10,
        // about 0.999, at t = 1.
        if (t >= 1f)
        {
            return 1f;
        }

        // Linear has no arm of its own and takes the default, as does a value outside the enum.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (Inverse(t) * Inverse(t)),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(Inverse(t), 3f),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => MathF.Pow(t, 4f),
            Ease.OutQuart => 1f - MathF.Pow(Inverse(t), 4f),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => MathF.Pow(t, 5f),
            Ease.OutQuint => 1f - MathF.Pow(Inverse(t), 5f),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - (Inverse(t) * Inverse(t))),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - MathF.Pow((-2f * t) + 2f, 2f)) + 1f) / 2f,
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => 1f - InBack(Inverse(t), BackOvershoot),
            Ease.InOutBack => t < 0.5f
                ? InBack(2f * t, BackInOutOvershoot) / 2f
                : (2f - InBack(2f - (2f * t), BackInOutOvershoot)) / 2f,
            Ease.InElastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * ElasticPeriod),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod)) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod) / 2f) + 1f,
            Ease.InBounce => 1f - OutBounce(Inverse(t)),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f
                ? (1f - OutBounce(1f - (2f * t))) / 2f
                : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Inverse(float t) => 1f - t;

    /// <summary>The In-power curve on the first half and its mirror on the second.</summary>
    private static float InOutPower(float t, int power) => t < 0.5f
        ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
        : 1f - (MathF.Pow((-2f * t) + 2f, power) / 2f);

    /// <summary>
    /// Negative until t = overshoot / (overshoot + 1), about 0.63 for BackOvershoot, with a low of
    /// about -0.1 near t = 0.42. It gives 1 at t = 1 whatever the overshoot, so the mirrored arms
    /// still meet their ends.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * (((overshoot + 1f) * t) - overshoot);

    /// <summary>
    /// Four parabolas of equal steepness that meet at 1, so changing one constant alone would break
    /// the joins.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float strength = 7.5625f;
        const float width = 2.75f;
        if (t < 1f / width)
        {
            return strength * t * t;
        }

        if (t < 2f / width)
        {
            // Measures t from the middle of this arc, where the curve dips to 0.75. At either edge
            // the distance is 0.5 / 2.75, which adds 0.25 and brings the value back to 1.
            t -= 1.5f / width;
            return (strength * t * t) + 0.75f;
        }

        if (t < 2.5f / width)
        {
            t -= 2.25f / width;
            return (strength * t * t) + 0.9375f;
        }

        t -= 2.625f / width;
        return (strength * t * t) + 0.984375f;
    }
}
