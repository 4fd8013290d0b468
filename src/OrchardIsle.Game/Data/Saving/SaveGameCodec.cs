using System;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>Turns a <see cref="SaveGame"/> into the bytes of a save file and back, checking the
/// file's format and version before anything else is read.</summary>
public static class SaveGameCodec
{
    public static byte[] Encode(SaveGame game) => JsonSerializer.SerializeToUtf8Bytes(game, SaveGameJsonContext.Default.SaveGame);

    /// <summary>Reads a save; on failure <paramref name="fault"/> names what is wrong with the file.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out SaveGame? game, out string fault)
    {
        game = null;
        try
        {
            game = JsonSerializer.Deserialize(bytes, SaveGameJsonContext.Default.SaveGame);
        }
        catch (JsonException exception)
        {
            fault = $"it is not a readable save ({exception.Message})";
            return false;
        }

        if (game is null || game.format != SaveFormat.Name)
        {
            game = null;
            fault = "it is not a save of Orchard Isle";
            return false;
        }

        if (game.version > SaveFormat.Version)
        {
            fault = $"it was written by a newer version of the game (save version {game.version}, this build reads up to {SaveFormat.Version})";
            game = null;
            return false;
        }

        fault = string.Empty;
        return true;
    }
}
