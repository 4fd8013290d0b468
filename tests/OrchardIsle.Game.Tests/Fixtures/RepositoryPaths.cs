using System;
using System.IO;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>Folders of the repository the tests run in, found by walking up to the solution file.</summary>
internal static class RepositoryPaths
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "OrchardIsle.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The tests run outside the repository: no OrchardIsle.sln above " + AppContext.BaseDirectory);
    }
}
