using System;
using System.IO;

namespace OrchardIsle.Bench;

/// <summary>Finds the repository's content folders from wherever the harness runs the benchmark.</summary>
internal static class ContentFolders
{
    public static string Fonts() => Path.Combine(Content(), "fonts");

    public static string Content()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "OrchardIsle.sln")))
            {
                return Path.Combine(directory.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("No folder above the benchmark holds OrchardIsle.sln.");
    }
}
