using System;
using System.IO;

namespace OrchardIsle.Engine.Diagnostics;

/// <summary>Writes log lines of <paramref name="minimumLevel"/> and above (Info unless told) to a
/// console stream (the error stream unless told), as the log does when it has no sink; added
/// beside a file sink so the console keeps its output and the file gets the detail.</summary>
public sealed class ConsoleLogSink(TextWriter? writer = null, LogLevel minimumLevel = LogLevel.Info) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= minimumLevel)
        {
            (writer ?? Console.Error).WriteLine($"[{level}] {message}");
        }
    }
}
