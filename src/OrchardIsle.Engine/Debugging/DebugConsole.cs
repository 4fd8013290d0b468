using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Debugging;

/// <summary>
/// An in-game command console for testing. The backquote key opens and closes it; while open,
/// typed characters build a command line (in the order typed, as the keyboard layout gives
/// them), backspace removes the last character and enter runs it. A line is a command name (case does not matter) and, for commands that
/// take one, a whole number. "help" lists the commands. Mistakes — an unknown name, a missing,
/// extra or malformed argument, a handler that fails — are answered in the console's output,
/// never thrown.
/// </summary>
public sealed partial class DebugConsole : Component, IUpdatable
{
    /// <summary>The most output lines kept; older ones scroll away.</summary>
    public const int MaximumOutputLines = 40;

    private readonly Dictionary<string, DebugCommand> commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<DebugCommand> commandOrder = [];
    private readonly List<string> output = [];

    public bool IsOpen { get; private set; }

    /// <summary>The command line being typed.</summary>
    public string InputLine { get; private set; } = string.Empty;

    /// <summary>What the console answered, oldest first.</summary>
    public IReadOnlyList<string> Output => output;

    /// <summary>The commands in the order they were registered.</summary>
    public IReadOnlyList<DebugCommand> Commands => commandOrder;

    /// <summary>Registers (or replaces) a command without an argument.</summary>
    public void Register(string name, string description, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Add(new DebugCommand(CheckName(name), description ?? string.Empty, handler, null));
    }

    /// <summary>Registers (or replaces) a command with one whole-number argument.</summary>
    public void Register(string name, string description, Action<int> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Add(new DebugCommand(CheckName(name), description ?? string.Empty, null, handler));
    }

    /// <summary>Removes a command; false when there was none of that name.</summary>
    public bool Unregister(string name)
    {
        if (!commands.Remove(name, out var command))
        {
            return false;
        }

        commandOrder.Remove(command);
        return true;
    }

    public void Open() => SetOpen(true);

    public void Close() => SetOpen(false);

    public void Toggle() => SetOpen(!IsOpen);

    /// <summary>Runs one command line as if typed, echoing it to the output.</summary>
    public void Execute(string line)
    {
        var trimmed = (line ?? string.Empty).Trim();
        if (trimmed.Length == 0)
        {
            return;
        }

        Write("> " + trimmed);
        var space = trimmed.IndexOf(' ', StringComparison.Ordinal);
        var name = space < 0 ? trimmed : trimmed[..space];
        var argument = space < 0 ? string.Empty : trimmed[(space + 1)..].Trim();
        if (string.Equals(name, "help", StringComparison.OrdinalIgnoreCase))
        {
            WriteHelp();
            return;
        }

        if (!commands.TryGetValue(name, out var command))
        {
            Write($"Unknown command '{name}'. Type help for the list.");
            return;
        }

        Run(command, argument);
    }

    private void Run(DebugCommand command, string argument)
    {
        try
        {
            if (command.RunWithNumber is { } withNumber)
            {
                if (argument.Length == 0)
                {
                    Write($"'{command.Name}' needs a whole number, for example: {command.Name} 10");
                    return;
                }

                if (!int.TryParse(argument, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                {
                    Write($"'{argument}' is not a whole number.");
                    return;
                }

                withNumber(number);
            }
            else
            {
                if (argument.Length > 0)
                {
                    Write($"'{command.Name}' takes no argument.");
                    return;
                }

                command.Run!();
            }

            Write($"Done: {command.Name}");
        }
        catch (Exception exception)
        {
            Write($"'{command.Name}' failed: {exception.Message}");
        }
    }

    private void WriteHelp()
    {
        Write("help - list the commands");
        for (var i = 0; i < commandOrder.Count; i++)
        {
            var command = commandOrder[i];
            Write(command.TakesNumber ? $"{command.Name} <number> - {command.Description}" : $"{command.Name} - {command.Description}");
        }
    }

    private void Write(string line)
    {
        output.Add(line);
        if (output.Count > MaximumOutputLines)
        {
            output.RemoveRange(0, output.Count - MaximumOutputLines);
        }

        RefreshView();
    }

    private void Add(DebugCommand command)
    {
        if (commands.Remove(command.Name, out var old))
        {
            commandOrder.Remove(old);
        }

        commands[command.Name] = command;
        commandOrder.Add(command);
    }

    private static string CheckName(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (name.Contains(' ', StringComparison.Ordinal) || string.Equals(name, "help", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException($"'{name}' cannot be a command name: names have no spaces and 'help' is the console's own.", nameof(name));
        }

        return name;
    }
}
