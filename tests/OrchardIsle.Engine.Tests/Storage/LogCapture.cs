/*
 * Adds itself to the global Log when constructed and leaves it on dispose, so a using block bounds
 * what a test collects.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Engine.Tests.Storage;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<string> Lines { get; } = [];

    /// <summary>
    /// Gives lines such as "Warning: could not write (disk full)", the form tests compare with.
    /// </summary>
    public void Write(LogLevel level, string message) => Lines.Add($"{level}: {message}");

    public void Dispose() => Log.RemoveSink(this);
}
