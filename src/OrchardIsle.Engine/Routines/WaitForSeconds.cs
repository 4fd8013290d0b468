namespace OrchardIsle.Engine.Routines;

/// <summary>Resumes the routine once <see cref="Seconds"/> of game time (scaled) have passed,
/// and never in the frame it was yielded.</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}
