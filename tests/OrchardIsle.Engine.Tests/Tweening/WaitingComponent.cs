using System.Collections;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tests.Tweening;

/// <summary>Starts a routine that waits for something and notes the frame it resumed in.</summary>
internal sealed class WaitingComponent : Component
{
    /// <summary>Frame in which the routine went on after the wait; 0 until then.</summary>
    public long ResumedFrame { get; private set; }

    public void WaitFor(IRoutineAwaitable awaitable) => StartRoutine(Wait(awaitable));

    private IEnumerator Wait(IRoutineAwaitable awaitable)
    {
        yield return awaitable;
        ResumedFrame = Time.FrameCount;
    }
}
