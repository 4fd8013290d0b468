using System.Collections;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Bench;

/// <summary>Starts routines that stay suspended: on a far-off time, on a condition that stays
/// false, or yielding every frame forever.</summary>
public sealed class WaitingRoutines : Component
{
    private static readonly WaitForSeconds FarOff = Wait.Seconds(1_000_000f);
    private static readonly WaitUntil Never = Wait.Until(static () => false);

    public void StartWaitingOnTime() => StartRoutine(WaitOnTime());

    public void StartWaitingOnCondition() => StartRoutine(WaitOnCondition());

    public void StartYieldingEveryFrame() => StartRoutine(YieldEveryFrame());

    private static IEnumerator WaitOnTime()
    {
        yield return FarOff;
    }

    private static IEnumerator WaitOnCondition()
    {
        yield return Never;
    }

    private static IEnumerator YieldEveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }
}
