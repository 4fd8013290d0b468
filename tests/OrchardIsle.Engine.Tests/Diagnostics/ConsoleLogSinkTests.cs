/*
 * Sends a Debug, an Info and a Warning line to a ConsoleLogSink and compares the whole text, which
 * pins the line format and order as well as the missing Debug line.
 */
using System.IO;
using OrchardIsle.Engine.Diagnostics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Diagnostics;

public sealed class ConsoleLogSinkTests
{
    [Fact]
    public void The_console_shows_info_and_above_and_leaves_debug_detail_to_the_file()
    {
        var console = new StringWriter();
        var sink = new ConsoleLogSink(console);

        sink.Write(LogLevel.Debug, "Confirm Placement");
        sink.Write(LogLevel.Info, "Random seed: 7");
        sink.Write(LogLevel.Warning, "No sound device");

        Assert.Equal($"[Info] Random seed: 7{console.NewLine}[Warning] No sound device{console.NewLine}", console.ToString());
    }
}
