using System;
using System.Text.Json;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>
/// Names what is wrong with a save file before it is decoded, so the player is told why it could
/// not be loaded: empty, cut short, not JSON, not a save of this game, or written by a newer
/// build. It walks the JSON tokens once without building anything and looks only at the top
/// level's <c>format</c> and <c>version</c>; decoding checks the rest.
/// </summary>
public static class SaveFileCheck
{
    /// <summary>The fault of the file, or <see cref="SaveFileFault.None"/>.</summary>
    /// <param name="bytes">The whole file.</param>
    /// <param name="version">The file's <c>version</c> when it has one, otherwise 0.</param>
    public static SaveFileFault Check(ReadOnlySpan<byte> bytes, out int version)
    {
        version = 0;
        if (IsBlank(bytes))
        {
            return SaveFileFault.Empty;
        }

        try
        {
            return CheckHeader(bytes, out version);
        }
        catch (JsonException)
        {
            return EndsTooSoon(bytes) ? SaveFileFault.Truncated : SaveFileFault.NotJson;
        }
    }

    /// <summary>Reads the whole document (so a fault anywhere throws) and judges its top level.</summary>
    private static SaveFileFault CheckHeader(ReadOnlySpan<byte> bytes, out int version)
    {
        version = 0;
        var reader = new Utf8JsonReader(bytes);
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            ReadToEnd(ref reader);
            return SaveFileFault.Foreign;
        }

        var isOurs = false;
        var hasVersion = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("format"u8))
            {
                reader.Read();
                isOurs = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(SaveFormat.Name);
            }
            else if (reader.ValueTextEquals("version"u8))
            {
                reader.Read();
                hasVersion = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out version);
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }

        ReadToEnd(ref reader);
        if (!isOurs)
        {
            version = 0;
            return SaveFileFault.Foreign;
        }

        if (!hasVersion)
        {
            version = 0;
            return SaveFileFault.Damaged;
        }

        return version > SaveFormat.Version ? SaveFileFault.FutureVersion : SaveFileFault.None;
    }

    /// <summary>Throws when anything but white space follows the top-level value.</summary>
    private static void ReadToEnd(ref Utf8JsonReader reader)
    {
        while (reader.Read())
        {
        }
    }

    /// <summary>True when the text is well-formed up to where it stops: read as the first part of
    /// a longer text, it never goes wrong, it only runs out.</summary>
    private static bool EndsTooSoon(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, state: default);
        try
        {
            ReadToEnd(ref reader);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsBlank(ReadOnlySpan<byte> bytes) => bytes.IndexOfAnyExcept(" \t\r\n"u8) < 0;
}
