/*
 * Gives each test a folder of its own on the real disk and removes it with everything inside on
 * dispose.
 */
using System;
using System.IO;

namespace OrchardIsle.Engine.Tests.Storage;

/// <summary>A fresh folder under the system's temporary directory, deleted on dispose.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so Path is already set here.
    /// </summary>
    public TemporaryFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orchardisle-tests-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // Directory.Delete throws for a missing folder, so a test may remove it itself.
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
