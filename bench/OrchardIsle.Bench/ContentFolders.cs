using System;
using System.IO;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Bench;

/// <summary>Finds the repository's content folders from wherever the harness runs the benchmark.</summary>
internal static class ContentFolders
{
    public static string Fonts() => Path.Combine(Content(), "fonts");

    public static string Content() =>
        ContentLocator.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("No content folder beside or above the benchmark.");
}
