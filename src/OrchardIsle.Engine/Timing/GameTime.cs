using System;

namespace OrchardIsle.Engine.Timing;

/// <summary>
/// The time of one scene, stepped once per frame by the host.
/// Game time runs at <see cref="TimeScale"/>; real (unscaled) time always runs at 1.
/// All values are in seconds.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest step of game time one frame may take, so a stall (a breakpoint, a dragged
    /// window) does not make the game jump ahead. Real time is never capped.</summary>
    public const float MaximumDeltaSeconds = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>Game time since the scene started.</summary>
    public double Time { get; private set; }

    /// <summary>Game time that passed in the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real time since the scene started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real time that passed in the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Number of frames started so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>How fast game time runs against real time; 0 pauses it. Not negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of at least 0.");
            }

            timeScale = value;
        }
    }

    /// <summary>Starts a new frame in which <paramref name="realDeltaSeconds"/> of real time passed.</summary>
    internal void BeginFrame(double realDeltaSeconds)
    {
        var realDelta = (float)Math.Max(0d, realDeltaSeconds);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        DeltaTime = Math.Min(realDelta, MaximumDeltaSeconds) * timeScale;
        Time += DeltaTime;
    }
}
