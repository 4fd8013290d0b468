using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<string> Errors { get; } = [];

    public List<string> Lines { get; } = [];

    /// <summary>The Info lines, which a console shows.</summary>
    public List<string> InfoLines { get; } = [];

    /// <summary>The lines for the log file only.</summary>
    public List<string> DebugLines { get; } = [];

    public void Write(LogLevel level, string message)
    {
        Lines.Add(message);
        if (level == LogLevel.Debug)
        {
            DebugLines.Add(message);
        }
        else if (level == LogLevel.Info)
        {
            InfoLines.Add(message);
        }
        if (level == LogLevel.Error)
        {
            Errors.Add(message);
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
