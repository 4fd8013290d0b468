using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Bench;

/// <summary>A log sink that drops every line, so the game's diagnostic lines (one per crop planted)
/// neither flood the harness's output nor time its console.</summary>
internal sealed class QuietLog : ILogSink
{
    private static bool installed;

    private QuietLog()
    {
    }

    public static void Install()
    {
        if (!installed)
        {
            Log.AddSink(new QuietLog());
            installed = true;
        }
    }

    public void Write(LogLevel level, string message)
    {
    }
}
