using System;

namespace OrchardIsle.Engine.Routines;

/// <summary>Resumes the routine in the first later frame in which <see cref="Condition"/> is true;
/// the condition is tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    public Func<bool> Condition { get; } = condition;
}
