namespace OrchardIsle.Engine.Timing;

/// <summary>A source of real (wall) time. The host reads it once per frame.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed origin; never decreases.</summary>
    double ElapsedSeconds { get; }
}
