namespace OrchardIsle;

/// <summary>The kind of value a command-line option takes.</summary>
internal enum CommandLineValue
{
    /// <summary>No value: the option is a switch.</summary>
    None = 0,

    /// <summary>A file path that is not empty.</summary>
    File = 1,

    /// <summary>A folder path that is not empty.</summary>
    Folder = 2,

    /// <summary>A whole number of at least 1.</summary>
    Count = 3,

    /// <summary>Any whole number that fits 32 bits, negative ones too.</summary>
    Integer = 4,
}
