namespace OrchardIsle.Engine.Diagnostics;

/// <summary>Severity of a log line, lowest first.</summary>
public enum LogLevel
{
    /// <summary>Detail for whoever reads the log file (what was placed, what was clicked); never on the console.</summary>
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
