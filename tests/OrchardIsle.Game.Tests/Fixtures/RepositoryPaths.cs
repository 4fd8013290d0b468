using System;
using System.IO;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>Folders of the repository the tests run in, found the way the game finds its content.</summary>
internal static class RepositoryPaths
{
    public static string Content { get; } =
        ContentLocator.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("The tests run outside the repository: no content folder above " + AppContext.BaseDirectory);
}
