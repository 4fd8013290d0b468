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
    /// <summary>Checks the content and reports; the exit code is 0 when it is sound, 1 otherwise.</summary>
    /// <param name="folder">The folder given with <c>--content</c>, or null for the one found beside the program.</param>
    /// <param name="output">Where the result goes.</param>
    /// <param name="error">Where the fault goes.</param>
    public static int Validate(string? folder, TextWriter output, TextWriter error)
    {
        if (!TryLoad(folder, error, out _))
        {
            return 1;
        }

        output.WriteLine($"Content OK: {ContentTables.Count} tables");
        return 0;
    }

    /// <summary>Loads the content for the game, the tables and every file the game is built from;
    /// on failure writes the one message to <paramref name="error"/> and returns false, so the
    /// program can stop before any window opens. The check and the game both load through here.</summary>
    public static bool TryLoad(string? folder, TextWriter error, [NotNullWhen(true)] out MainSceneContent? content)
    {
        content = null;
        folder = folder is null ? ContentLocator.Find(AppContext.BaseDirectory) : Path.GetFullPath(folder);
        if (folder is null)
        {
            error.WriteLine($"No \"{ContentLocator.FolderName}\" folder beside the program or at the root of the source tree; name one with --content DIR.");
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
}
