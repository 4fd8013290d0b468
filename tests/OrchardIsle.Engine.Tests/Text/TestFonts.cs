/*
 * Loads the shipped font from the repository's content folder, not from a copy beside the test
 * assembly, and shares one instance between tests.
 */
using System;
using System.IO;
using OrchardIsle.Engine.Text;

namespace OrchardIsle.Engine.Tests.Text;

/// <summary>The game's shipped font, found from the test assembly by walking up to the repository root.</summary>
internal static class TestFonts
{
    /// <summary>
    /// Loading waits for the first use and happens once; tests that only need FontDirectory do not
    /// load the font.
    /// </summary>
    private static readonly Lazy<Font> Shipped = new(() => Font.Load(FontDirectory(), "Quicksand"));

    public static Font Quicksand => Shipped.Value;

    public static string FontDirectory()
    {
        // Parent is null at the root of the drive, which ends the walk and leads to the exception
        // below.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "OrchardIsle.sln")))
            {
                return Path.Combine(directory.FullName, "content", "fonts");
            }
        }

        throw new DirectoryNotFoundException("No folder above the test assembly holds OrchardIsle.sln.");
    }
}
