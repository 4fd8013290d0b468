/*
 * Reduces a set of frame times to a count, median, 99th percentile, worst and mean, working on a
 * sorted copy, and formats them the same in every culture.
 */
using System;
using System.Globalization;

namespace OrchardIsle.Bench;

/// <summary>Order statistics of a set of frame times, in milliseconds.</summary>
internal readonly record struct FrameStatistics(int Count, double Median, double P99, double Worst, double Mean)
{
    public static FrameStatistics Of(ReadOnlySpan<double> milliseconds)
    {
        if (milliseconds.IsEmpty)
        {
            // All zeros for an empty set, on which the clamp in At and sorted[^1] would throw.
            return default;
        }

        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        var sum = 0d;
        foreach (var value in sorted)
        {
            sum += value;
        }

        // With 4 samples the median is index 1, the lower middle value rather than an average, and
        // p99 is index 3, the worst.
        return new FrameStatistics(sorted.Length, At(sorted, 0.5), At(sorted, 0.99), sorted[^1], sum / sorted.Length);
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"median {Median:F2} ms, p99 {P99:F2} ms, worst {Worst:F2} ms, mean {Mean:F2} ms over {Count} frames");

    // The nearest-rank percentile.
    private static double At(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
