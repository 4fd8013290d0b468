using System;
using System.Collections.Generic;

namespace OrchardIsle.Engine.Diagnostics;

/// <summary>
/// The engine's diagnostic log. Lines have no effect on play. Without any sink, lines from Info
/// up go to the standard error stream, as a <see cref="ConsoleLogSink"/> writes them. Main thread only.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = [];
    private static readonly ConsoleLogSink fallback = new();

    public static void AddSink(ILogSink sink) => sinks.Add(sink);

    public static void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>A detail for the log file only, such as each placement or click.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that was caught and recovered from, with what was being done.</summary>
    public static void Exception(Exception exception, string context) => Write(LogLevel.Error, $"{context}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        if (sinks.Count == 0)
        {
            fallback.Write(level, message);
            return;
        }

        for (var i = 0; i < sinks.Count; i++)
        {
            sinks[i].Write(level, message);
        }
    }
}
