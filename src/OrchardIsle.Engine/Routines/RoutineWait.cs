namespace OrchardIsle.Engine.Routines;

/// <summary>
/// A wait that a routine yields. Waits hold only their parameters, never the progress of a
/// routine, so one instance can be cached and yielded by any number of routines at once.
/// </summary>
public abstract class RoutineWait
{
    private protected RoutineWait()
    {
    }
}
