using System;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>
/// What a stretch of steady play allocates on the test's thread.
/// </summary>
/// <remarks>
/// Now and then, only in a whole test run beside the other test projects on a busy machine, a
/// window that allocates nothing in every other run showed a one-off allocation on the thread
/// (800 B and 7.7 KB, in two different tests), and the next test's window allocated nothing
/// again. An allocation the frames make shows in every window, so the least of a few windows in a
/// row still catches it; a one-off that falls into one window does not fail the test.
/// </remarks>
internal static class SteadyAllocation
{
    private const int Windows = 3;

    /// <summary>The fewest bytes the current thread allocated while <paramref name="window"/> ran,
    /// over up to three runs of it one after the other; stops at the first that allocated nothing.</summary>
    public static long Measure(Action window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var least = long.MaxValue;
        for (var i = 0; i < Windows && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
