namespace OrchardIsle.Engine.Routines;

/// <summary>Resumes the routine once <see cref="Seconds"/> of real (unscaled) time have passed,
/// whatever the time scale, and never in the frame it was yielded.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}
