using System.Collections.Generic;
using System.Threading.Tasks;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>Holds the tasks given to it until the test runs them, so a test sees what a background
/// writer does and when. A task that is waited for runs at once on the waiting thread.</summary>
internal sealed class HeldTaskScheduler : TaskScheduler
{
    private readonly List<Task> held = [];

    public int HeldCount => held.Count;

    /// <summary>Runs the held tasks, and those they queue, until none is left.</summary>
    public void RunAll()
    {
        while (held.Count > 0)
        {
            var task = held[0];
            held.RemoveAt(0);
            _ = TryExecuteTask(task);
        }
    }

    protected override IEnumerable<Task> GetScheduledTasks() => held;

    protected override void QueueTask(Task task) => held.Add(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued)
    {
        _ = held.Remove(task);
        return TryExecuteTask(task);
    }
}
