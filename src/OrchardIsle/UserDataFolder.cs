using System;
using System.IO;

namespace OrchardIsle;

/// <summary>
/// The folder where the game keeps everything it writes for the player: the settings
/// (<c>preferences.json</c>), <c>logs/</c> (the game log and crash reports), <c>screenshots/</c>, <c>saves/</c>
/// and <c>cache/</c> (work kept for the next start).
/// By default <c>OrchardIsle</c> in the user's local application data; the variable <c>ORCHARDISLE_DATA_DIR</c> (a full path) puts it elsewhere,
/// which the tests use so they never write into the player's own folder. When the folder cannot
/// be created the temporary folder takes its place.
/// </summary>
internal sealed record UserDataFolder(string Root)
{
    public const string OverrideVariable = "ORCHARDISLE_DATA_DIR";
    private const string FolderName = "OrchardIsle";

    public string Logs => Path.Combine(Root, "logs");

    public string Screenshots => Path.Combine(Root, "screenshots");

    /// <summary>True when <see cref="OverrideVariable"/> put the folder where it is.</summary>
    public bool IsMoved { get; init; }

    /// <summary>The saved run and its backup.</summary>
    public string Saves => Path.Combine(Root, "saves");

    /// <summary>Work kept between runs so a start need not repeat it (rendered sounds, the painted
    /// art); anything in it may be deleted, and is made again.</summary>
    public string Cache => Path.Combine(Root, "cache");

    /// <summary>The folder chosen at start-up; the temporary folder until then.</summary>
    public static UserDataFolder Current { get; set; } = new(Path.Combine(Path.GetTempPath(), FolderName));

    /// <summary>Chooses the folder and creates its log folder; a rejected override or a folder that
    /// cannot be created is explained in one line on <paramref name="warnings"/>.</summary>
    /// <param name="overrideValue">The value of <see cref="OverrideVariable"/>, or null when unset.</param>
    /// <param name="localApplicationData">The user's local application data folder (empty when the system has none).</param>
    /// <param name="warnings">Where the explanations go.</param>
    public static UserDataFolder Choose(string? overrideValue, string localApplicationData, TextWriter warnings)
    {
        ArgumentNullException.ThrowIfNull(warnings);
        string? root = null;
        if (!string.IsNullOrEmpty(overrideValue))
        {
            if (Path.IsPathFullyQualified(overrideValue))
            {
                root = overrideValue;
            }
            else
            {
                warnings.WriteLine($"{OverrideVariable} must be a full path, not '{overrideValue}'; the default folder is used.");
            }
        }

        if (root is null && !string.IsNullOrEmpty(localApplicationData))
        {
            root = Path.Combine(localApplicationData, FolderName);
        }

        var problem = string.Empty;
        if (root is not null && TryCreate(new UserDataFolder(root), out problem))
        {
            return new UserDataFolder(root) { IsMoved = root == overrideValue };
        }

        var fallback = new UserDataFolder(Path.Combine(Path.GetTempPath(), FolderName));
        var because = root is null ? "there is no user data folder" : $"'{root}' cannot be created ({problem})";
        warnings.WriteLine($"The game's files go to '{fallback.Root}': {because}.");
        _ = TryCreate(fallback, out _);
        return fallback;
    }

    private static bool TryCreate(UserDataFolder folder, out string problem)
    {
        try
        {
            Directory.CreateDirectory(folder.Logs);
            problem = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = exception.Message;
            return false;
        }
    }
}
