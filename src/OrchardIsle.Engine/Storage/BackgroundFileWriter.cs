using System;
using System.Threading;
using System.Threading.Tasks;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Engine.Storage;

/// <summary>
/// Writes a store's file on one worker, so the main thread never waits for the disk:
/// <see cref="Queue"/> hands over what to write and returns at once. What is handed over while a
/// write is under way waits for the next one, and only the newest of it is written, so writes
/// never pile up. How the file is written (its format, its temporary file, a backup) is the
/// store's own write, run on the worker. A failed write is logged once, on the main thread at the
/// next hand-over or <see cref="ReportProblem"/>, as the log asks, and again only after a write
/// has worked in between; <see cref="Flush"/> waits for the last write.
/// </summary>
/// <typeparam name="TContent">What the store hands over: the bytes of the file, or the values its
/// write reads under a lock of the store's own.</typeparam>
/// <remarks>Queue, Flush and ReportProblem come from the main thread only.</remarks>
public sealed class BackgroundFileWriter<TContent>
    where TContent : class
{
    private readonly TaskScheduler scheduler;
    private readonly Func<TContent, string?> write;
    private readonly Func<string, string> describeFailure;
    private readonly Action writeQueued;
    private readonly Lock gate = new();
    private Task pendingWrite = Task.CompletedTask;
    private TContent? queued;
    private bool workerRunning;

    // One reference, written by the worker and read by the main thread without the lock.
    private volatile string? problem;
    private bool failureLogged;

    /// <param name="scheduler">Runs the writes; the thread pool unless a test takes them in hand.</param>
    /// <param name="write">Writes the file from what was handed over, on the worker; gives null
    /// when it worked, otherwise what went wrong.</param>
    /// <param name="describeFailure">The log line of a failed write, from what went wrong.</param>
    public BackgroundFileWriter(TaskScheduler scheduler, Func<TContent, string?> write, Func<string, string> describeFailure)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(write);
        ArgumentNullException.ThrowIfNull(describeFailure);
        this.scheduler = scheduler;
        this.write = write;
        this.describeFailure = describeFailure;
        writeQueued = WriteQueued;
    }

    /// <summary>Why the last write that finished could not be made, or null when it worked; read it
    /// after <see cref="Flush"/>.</summary>
    public string? Problem => problem;

    /// <summary>Hands <paramref name="content"/> to the worker and returns at once; what was handed
    /// over before and is still waiting is dropped. The worker holds on to it until it is written:
    /// bytes must not change after, and values may change only under the lock the write reads
    /// them under.</summary>
    public void Queue(TContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        ReportProblem();
        lock (gate)
        {
            queued = content;
            if (!workerRunning)
            {
                workerRunning = true;
                pendingWrite = Task.Factory.StartNew(writeQueued, CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);
            }
        }
    }

    /// <summary>Waits until everything handed over so far is written (or its write has failed).</summary>
    public void Flush()
    {
        Task last;
        lock (gate)
        {
            last = pendingWrite;
        }

        last.Wait();
        ReportProblem();
    }

    /// <summary>Logs a failed write once, on the main thread, which the log asks for.</summary>
    public void ReportProblem()
    {
        var failure = problem;
        if (failure is null)
        {
            failureLogged = false;
        }
        else if (!failureLogged)
        {
            Log.Warning(describeFailure(failure));
            failureLogged = true;
        }
    }

    /// <summary>The worker: writes the newest content, again while newer came meanwhile.</summary>
    private void WriteQueued()
    {
        while (true)
        {
            TContent content;
            lock (gate)
            {
                if (queued is null)
                {
                    workerRunning = false;
                    return;
                }

                content = queued;
                queued = null;
            }

            problem = write(content);
        }
    }
}
