using System;

namespace OrchardIsle;

/// <summary>Reading option values from the command line.</summary>
internal static class CommandLine
{
    /// <summary>The argument after <paramref name="option"/>; false when the option is absent or has no value.</summary>
    public static bool TryGetValue(string[] args, string option, out string value)
    {
        var index = Array.IndexOf(args, option);
        if (index >= 0 && index + 1 < args.Length && !args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[index + 1];
            return true;
        }

        value = string.Empty;
        return false;
    }
}
