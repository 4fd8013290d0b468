using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace OrchardIsle.Engine.Storage;

/// <summary>
/// The settings file: a JSON object <c>{"version":1,"values":{"KEY":{"float":"0.5"}, ...}}</c>
/// whose entries hold one of "float" (a round-trip text, so NaN, infinities and -0 survive; a
/// plain JSON number is read too), "int" or "string". Each entry is read on its own, so one that
/// cannot be read costs only itself.
/// </summary>
internal static class PreferenceFileFormat
{
    private const int Version = 1;

    public static void Write(Stream stream, Dictionary<string, PreferenceValue> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("values");
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Float:
                    writer.WriteString("float", value.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                case PreferenceKind.Int:
                    writer.WriteNumber("int", value.Int);
                    break;
                default:
                    writer.WriteString("string", value.String);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>Reads a whole file; throws <see cref="FormatException"/> when it is not a settings
    /// file at all. An entry that cannot be read is left out and described in <paramref name="unreadable"/>.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes, List<string> unreadable)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || version.GetInt32() != Version
                || !root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("it is not a version 1 settings file");
            }

            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                if (TryReadValue(entry.Value, out var value))
                {
                    values[entry.Name] = value;
                }
                else
                {
                    unreadable.Add($"'{entry.Name}' holds no float, int or string");
                }
            }

            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    private static bool TryReadValue(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        if (entry.TryGetProperty("float", out var f))
        {
            var number = 0f;
            var read = f.ValueKind switch
            {
                JsonValueKind.String => float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number),
                JsonValueKind.Number => f.TryGetSingle(out number),
                _ => false,
            };
            value = PreferenceValue.Of(number);
            return read;
        }

        if (entry.TryGetProperty("int", out var i) && i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out var integer))
        {
            value = PreferenceValue.Of(integer);
            return true;
        }

        if (entry.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
        {
            value = PreferenceValue.Of(s.GetString()!);
            return true;
        }

        return false;
    }
}
