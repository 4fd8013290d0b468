using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace OrchardIsle.Engine.Storage;

/// <summary>
/// The settings file: a JSON object <c>{"version":1,"values":{"KEY":{"float":"0.5"}, ...}}</c>
/// whose entries hold one of "float" (a round-trip text, so NaN, infinities and -0 survive),
/// "int" or "string".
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

    /// <summary>Reads a whole file; throws <see cref="FormatException"/> for anything malformed.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes)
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
                values[entry.Name] = ReadValue(entry);
            }

            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    private static PreferenceValue ReadValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Object)
        {
            if (entry.Value.TryGetProperty("float", out var f)
                && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            {
                return PreferenceValue.Of(number);
            }

            if (entry.Value.TryGetProperty("int", out var i) && i.TryGetInt32(out var integer))
            {
                return PreferenceValue.Of(integer);
            }

            if (entry.Value.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
            {
                return PreferenceValue.Of(s.GetString()!);
            }
        }

        throw new FormatException($"the entry '{entry.Name}' holds no float, int or string");
    }
}
