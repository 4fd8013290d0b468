using System.Diagnostics;

namespace OrchardIsle.Engine.Timing;

/// <summary>Real time from the machine's high-resolution timer.</summary>
public sealed class SystemClock : IClock
{
    private readonly long startTicks = Stopwatch.GetTimestamp();

    public double ElapsedSeconds => Stopwatch.GetElapsedTime(startTicks).TotalSeconds;
}
