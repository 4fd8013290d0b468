using System;

namespace OrchardIsle.Engine.Timing;

/// <summary>A clock that only moves when told to; tests and simulations drive frames with it.</summary>
public sealed class ManualClock : IClock
{
    public double ElapsedSeconds { get; private set; }

    /// <summary>Moves the clock forward by <paramref name="seconds"/> (not negative).</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ElapsedSeconds += seconds;
    }
}
