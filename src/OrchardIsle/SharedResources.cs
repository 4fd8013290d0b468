using System;
using System.IO;
using OrchardIsle.Engine.Storage;
using OrchardIsle.Engine.Text;

namespace OrchardIsle;

/// <summary>
/// What every window needs before its scene is built: the player's preference file (in the user
/// data folder), the UI font and the table of icons that rich text shows inline (from the content
/// folder).
/// </summary>
internal static class SharedResources
{
    private const string FontFamily = "Quicksand";
    private const string InlineSpritesFile = "inline-sprites.txt";

    /// <summary>Loads the shared resources; on failure writes one message and returns false.</summary>
    public static bool TryLoad(string contentFolder, TextWriter error)
    {
        var fonts = Path.Combine(contentFolder, "fonts");
        try
        {
            Font.Default = Font.Load(fonts, FontFamily);
            InlineSpriteTable.Default = InlineSpriteTable.Parse(File.ReadAllText(Path.Combine(fonts, InlineSpritesFile)), InlineSpritesFile);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            error.WriteLine($"The UI font or its icon table in '{fonts}' cannot be read: {exception.Message}");
            return false;
        }

        Preferences.Store = new FilePreferenceStore(UserDataFolder.Current.Root);
        return true;
    }
}
