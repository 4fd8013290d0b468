/*
 * Drives BackgroundFileWriter<string> mostly through a scheduler that holds its tasks until
 * RunAll, so a test decides when a write happens and can look at the state on both sides of it.
 * The helper Writer builds a writer whose callback records content in `written` and answers with
 * the next entry of `outcomes`, where null means success and a string is the problem. The last
 * test uses the real thread pool instead, because waiting for a write in progress needs a second
 * thread.
 */
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using OrchardIsle.Engine.Storage;
using Xunit;

namespace OrchardIsle.Engine.Tests.Storage;

/// <summary>The one worker under the stores' files: the newest content wins, the main thread only
/// hands over, a failure is told once on the main thread, and a flush waits.</summary>
[Collection(LogCollection.Name)]
public sealed class BackgroundFileWriterTests
{
    private readonly HeldTaskScheduler worker = new();
    private readonly List<string> written = [];
    private readonly Queue<string?> outcomes = new();

    [Fact]
    public void Content_handed_over_while_the_worker_waits_is_dropped_for_the_newest()
    {
        var writer = Writer();

        writer.Queue("cycle 1");
        writer.Queue("cycle 2");
        writer.Queue("cycle 3");

        Assert.Empty(written);
        // Three calls leave a single task on the scheduler: later content replaces what is waiting
        // and does not add work.
        Assert.Equal(1, worker.HeldCount);
        worker.RunAll();
        Assert.Equal(["cycle 3"], written);

        writer.Queue("cycle 4");
        Assert.Equal(1, worker.HeldCount);
        // Nobody calls RunAll for cycle 4, so Flush itself has to see the pending content written
        // before it returns.
        writer.Flush();
        Assert.Equal(["cycle 3", "cycle 4"], written);
    }

    [Fact]
    public void Content_handed_over_during_a_write_is_written_after_it_by_the_same_worker()
    {
        // Declared before it is assigned because the callback captures the variable; the callback
        // first runs in RunAll, when the writer is already set.
        BackgroundFileWriter<string>? writer = null;
        writer = new BackgroundFileWriter<string>(
            worker,
            content =>
            {
                // True only during the first write, so the callback queues one more item and does
                // not feed itself for ever.
                if (written.Count == 0)
                {
                    writer!.Queue("handed over mid-write");
                }

                written.Add(content);
                return null;
            },
            Describe);

        writer.Queue("first");
        worker.RunAll();

        Assert.Equal(["first", "handed over mid-write"], written);
        Assert.Equal(0, worker.HeldCount);
    }

    [Fact]
    public void A_failure_is_told_once_on_the_main_thread_until_a_write_works_again()
    {
        using var log = new LogCapture();
        var writer = Writer();
        // In order, "a" and "b" fail alike, "c" succeeds and "d" fails with another problem.
        outcomes.Enqueue("disk full");
        outcomes.Enqueue("disk full");
        outcomes.Enqueue(null);
        outcomes.Enqueue("read-only");

        writer.Queue("a");
        worker.RunAll();
        // The write has failed by now, but the worker only leaves the problem in Problem; the log
        // line waits for a later call from the main thread.
        Assert.Empty(log.Lines);
        Assert.Equal("disk full", writer.Problem);

        writer.Queue("b");
        writer.Flush();
        // Two failed writes, one line: the second failure is not told again.
        Assert.Equal(["Warning: could not write (disk full)"], log.Lines);

        writer.Queue("c");
        writer.Flush();
        // The success of "c" clears Problem, which is what lets the failure of "d" be logged.
        Assert.Null(writer.Problem);
        writer.Queue("d");
        writer.Flush();
        Assert.Equal(["Warning: could not write (disk full)", "Warning: could not write (read-only)"], log.Lines);
    }

    [Fact]
    public void Flush_waits_for_the_write_under_way_on_the_thread_pool()
    {
        using var writing = new ManualResetEventSlim();
        var finished = false;
        var writer = new BackgroundFileWriter<string>(
            TaskScheduler.Default,
            _ =>
            {
                writing.Set();
                // Keeps the write open long enough that a Flush returning early would find
                // `finished` still false.
                Thread.Sleep(50);
                finished = true;
                return null;
            },
            Describe);
        // With nothing queued yet, Flush has to return at once instead of waiting for a write that
        // will not come.
        writer.Flush();

        writer.Queue("slow");
        // Makes sure the callback has started, so the next Flush meets a running write and not one
        // still waiting for a thread.
        Assert.True(writing.Wait(5_000));
        writer.Flush();

        Assert.True(finished);
        Assert.Null(writer.Problem);
    }

    private static string Describe(string problem) => $"could not write ({problem})";

    private BackgroundFileWriter<string> Writer() =>
        new(worker, content =>
        {
            written.Add(content);
            return outcomes.Count > 0 ? outcomes.Dequeue() : null;
        }, Describe);
}
