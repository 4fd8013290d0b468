using System;
using System.IO;

namespace OrchardIsle.Engine.Diagnostics;

/// <summary>Writes log lines to a console stream (the error stream unless told), as the log does
/// when it has no sink; added beside a file sink so the console keeps its output.</summary>
public sealed class ConsoleLogSink(TextWriter? writer = null) : ILogSink
{
    public void Write(LogLevel level, string message) => (writer ?? Console.Error).WriteLine($"[{level}] {message}");
}
