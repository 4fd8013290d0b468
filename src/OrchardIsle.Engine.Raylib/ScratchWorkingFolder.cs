using System;
using System.IO;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// The window library saves a picture of its own whenever F12 is pressed, as screenshotNNN.png in
/// the folder the window was opened from, overwriting any file of that name there. The game saves
/// its own screenshots into its data folder, so the window is opened from a scratch folder that is
/// removed when the window closes: nothing lands in the player's working folder.
/// </summary>
internal sealed class ScratchWorkingFolder : IDisposable
{
    private readonly string? path;

    private ScratchWorkingFolder(string? path) => this.path = path;

    /// <summary>A new, empty scratch folder; without a usable temporary folder the window is
    /// opened from the working folder, as before.</summary>
    public static ScratchWorkingFolder Create()
    {
        var path = Path.Combine(Path.GetTempPath(), $"orchardisle-window-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(path);
            return new ScratchWorkingFolder(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No scratch folder for the window ({exception.Message}); F12 may also leave a picture in the working folder.");
            return new ScratchWorkingFolder(null);
        }
    }

    /// <summary>Runs <paramref name="open"/> with the scratch folder as the working folder, then
    /// gives the process its own working folder back.</summary>
    public void OpenFromHere(Action open)
    {
        if (path is null)
        {
            open();
            return;
        }

        var previous = Environment.CurrentDirectory;
        Environment.CurrentDirectory = path;
        try
        {
            open();
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    public void Dispose()
    {
        if (path is null)
        {
            return;
        }

        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"The window's scratch folder {path} stays: {exception.Message}");
        }
    }
}
