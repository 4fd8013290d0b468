namespace OrchardIsle.Engine.Routines;

/// <summary>Resumes the routine at the end of the current frame, after late updates and drawing,
/// before deferred destructions are carried out.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    internal static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}
