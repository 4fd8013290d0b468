using System;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle;

/// <summary>
/// The content options of the command line: <c>--validate-content</c> checks a content folder and
/// reports "Content OK: N tables" or the one fault; <c>--content DIR</c> names the folder to use,
/// for the game or the check. Without it the folder beside the program, or the one at the root
/// of the source tree, is used.
/// </summary>
internal static class ContentCommand
{
    public const string ValidateFlag = "--validate-content";
    public const string ContentFlag = "--content";

    public static bool IsValidation(string[] args) => Array.IndexOf(args, ValidateFlag) >= 0;

    /// <summary>Checks the content and reports; the exit code is 0 when it is sound, 1 otherwise.</summary>
    public static int Validate(string[] args, TextWriter output, TextWriter error)
    {
        if (!TryLoad(args, error, out _))
        {
            return 1;
        }

        output.WriteLine($"Content OK: {ContentTables.Count} tables");
        return 0;
    }

    /// <summary>Loads the content for the game, the tables and every file the game is built from;
    /// on failure writes the one message to <paramref name="error"/> and returns false, so the
    /// program can stop before any window opens. The check and the game both load through here.</summary>
    public static bool TryLoad(string[] args, TextWriter error, [NotNullWhen(true)] out MainSceneContent? content)
    {
        content = null;
        var folder = FolderFrom(args, out var problem) ?? string.Empty;
        if (folder.Length == 0)
        {
            error.WriteLine(problem);
            return false;
        }

        try
        {
            content = MainSceneContent.Load(folder);
            return true;
        }
        catch (ContentException e)
        {
            error.WriteLine(e.Message);
            return false;
        }
    }

    private static string? FolderFrom(string[] args, out string problem)
    {
        problem = string.Empty;
        var index = Array.IndexOf(args, ContentFlag);
        if (index >= 0)
        {
            if (index + 1 >= args.Length || args[index + 1].StartsWith("--", StringComparison.Ordinal))
            {
                problem = $"{ContentFlag} needs a folder: {ContentFlag} DIR";
                return null;
            }

            return Path.GetFullPath(args[index + 1]);
        }

        var found = ContentLocator.Find(AppContext.BaseDirectory);
        if (found is null)
        {
            problem = $"No \"{ContentLocator.FolderName}\" folder beside the program or at the root of the source tree; name one with {ContentFlag} DIR.";
        }

        return found;
    }
}
