namespace OrchardIsle.Engine.Routines;

/// <summary>Something a routine can yield to wait for: it resumes in the first frame update in
/// which <see cref="IsDone"/> is true. Tweens and routines are awaitable.</summary>
public interface IRoutineAwaitable
{
    bool IsDone { get; }
}
