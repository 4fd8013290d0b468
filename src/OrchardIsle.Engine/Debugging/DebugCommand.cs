using System;

namespace OrchardIsle.Engine.Debugging;

/// <summary>A console command: a name, a line of help, and a handler taking no argument or one whole number.</summary>
public sealed class DebugCommand
{
    internal DebugCommand(string name, string description, Action? run, Action<int>? runWithNumber)
    {
        Name = name;
        Description = description;
        Run = run;
        RunWithNumber = runWithNumber;
    }

    public string Name { get; }

    public string Description { get; }

    /// <summary>True when the command takes one whole-number argument.</summary>
    public bool TakesNumber => RunWithNumber is not null;

    internal Action? Run { get; }

    internal Action<int>? RunWithNumber { get; }
}
