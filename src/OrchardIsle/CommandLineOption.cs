namespace OrchardIsle;

/// <summary>One option the command line accepts, as the usage text shows it.</summary>
/// <param name="Name">The option as typed, such as <c>--screenshot</c>.</param>
/// <param name="Value">What kind of value follows the option; <see cref="CommandLineValue.None"/> for a switch.</param>
/// <param name="Placeholder">The value's name in the usage text (<c>PATH</c>, <c>N</c>); empty for a switch.</param>
/// <param name="Example">A good value, quoted in the message about a bad one.</param>
/// <param name="Description">What the option does, one sentence for the usage text.</param>
/// <param name="Alias">A short spelling that means the same, or null.</param>
internal sealed record CommandLineOption(string Name, CommandLineValue Value, string Placeholder, string Example, string Description, string? Alias = null)
{
    /// <summary>A switch: an option without a value.</summary>
    public static CommandLineOption Switch(string name, string description, string? alias = null) =>
        new(name, CommandLineValue.None, string.Empty, string.Empty, description, alias);

    /// <summary>The option as the usage text lists it, such as <c>--frames N</c>.</summary>
    public string Synopsis => (Alias is null ? string.Empty : Alias + ", ") + Name + (Placeholder.Length == 0 ? string.Empty : " " + Placeholder);
}
