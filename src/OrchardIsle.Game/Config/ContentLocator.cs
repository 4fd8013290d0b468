using System.IO;

namespace OrchardIsle.Game.Config;

/// <summary>Finds the game's content folder: the "content" folder beside the program, else the one
/// at the root of the source tree (the folder holding OrchardIsle.sln) above it.</summary>
public static class ContentLocator
{
    /// <summary>Name of the content folder.</summary>
    public const string FolderName = "content";

    private const string SolutionFile = "OrchardIsle.sln";

    /// <summary>The content folder for a program started in <paramref name="programDirectory"/>; null when none is found.</summary>
    public static string? Find(string programDirectory)
    {
        var beside = Path.Combine(programDirectory, FolderName);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var directory = new DirectoryInfo(programDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, SolutionFile)))
            {
                var content = Path.Combine(directory.FullName, FolderName);
                return Directory.Exists(content) ? content : null;
            }
        }

        return null;
    }
}
