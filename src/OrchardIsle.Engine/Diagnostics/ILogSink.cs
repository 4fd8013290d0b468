namespace OrchardIsle.Engine.Diagnostics;

/// <summary>Receives log lines; the desktop host writes them to a file, tests collect them.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
