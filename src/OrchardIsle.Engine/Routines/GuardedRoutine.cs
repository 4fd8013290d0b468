using System;
using System.Collections;

namespace OrchardIsle.Engine.Routines;

/// <summary>
/// Marks a fault boundary inside a routine. When the body, or any routine nested inside it,
/// throws, the runner unwinds the routine down to this boundary, passes the exception to
/// <see cref="OnFault"/>, and the routine goes on after the boundary as if the body had ended.
/// Create it with <see cref="Guard"/> and yield it, or start it as a routine.
/// </summary>
public sealed class GuardedRoutine : IEnumerator
{
    private readonly IEnumerator body;

    private GuardedRoutine(IEnumerator body, Action<Exception> onFault)
    {
        this.body = body;
        OnFault = onFault;
    }

    internal Action<Exception> OnFault { get; }

    internal IEnumerator Body => body;

    public object? Current => null;

    /// <summary>Wraps <paramref name="body"/> so that a fault in it calls <paramref name="onFault"/>
    /// instead of ending the whole routine.</summary>
    public static GuardedRoutine Guard(IEnumerator body, Action<Exception> onFault) => new(body, onFault);

    /// <summary>The runner expands a guard into its body; stepping it directly is a misuse.</summary>
    public bool MoveNext() => throw new InvalidOperationException("A guarded routine runs only inside a routine runner.");

    public void Reset() => throw new NotSupportedException();
}
