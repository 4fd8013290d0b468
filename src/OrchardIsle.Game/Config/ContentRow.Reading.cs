using System;
using System.Collections.Generic;
using System.Text.Json;

namespace OrchardIsle.Game.Config;

public sealed partial class ContentRow
{
    /// <summary>Fails when the row holds a field that no read asked for, or a field twice (the
    /// reads would silently take one of the two).</summary>
    public void CheckNoUnknownFields()
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!readFields.Contains(property.Name))
            {
                throw Error(property.Name, "unknown field (misspelt, or not used by this table).");
            }

            if (!seen.Add(property.Name))
            {
                throw Error(property.Name, "the field is given twice; give it once.");
            }
        }
    }

    /// <summary>The entry itself as a text (for dictionary entries whose value is one text).</summary>
    public string AsString() => element.ValueKind == JsonValueKind.String
        ? element.GetString()!
        : throw Error($"expected a text in quotes, found {Describe(element)}.");

    /// <summary>The entry itself as a list of rows (for dictionary entries whose value is a list).</summary>
    /// <param name="labelField">Field whose text names each row in messages; it need not be unique.</param>
    /// <param name="read">Builds one item from its row.</param>
    public List<T> AsRows<T>(string labelField, Func<ContentRow, T> read) => element.ValueKind == JsonValueKind.Array
        ? ReadRows(element, Location, labelField, uniqueKeys: false, read)
        : throw Error($"expected a list of rows ([ ... ]), found {Describe(element)}.");

    /// <summary>A short description of a JSON value for messages.</summary>
    internal static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Array => $"a list of {Plural(value.GetArrayLength(), "item")}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => Format(value),
    };

    /// <summary>The member of <typeparamref name="TEnum"/> named exactly <paramref name="name"/>;
    /// numbers and combined names are refused, so tables stay readable.</summary>
    /// <param name="name">The text to read.</param>
    /// <param name="where">File, row and field, as the message starts.</param>
    internal static TEnum ParseEnum<TEnum>(string name, string where)
        where TEnum : struct, Enum
    {
        foreach (var member in System.Enum.GetValues<TEnum>())
        {
            if (string.Equals(member.ToString(), name, StringComparison.Ordinal))
            {
                return member;
            }
        }

        var known = string.Join(", ", System.Enum.GetNames<TEnum>());
        throw new ContentException($"{where}: unknown {typeof(TEnum).Name} \"{name}\" (known: {known}).");
    }

    internal static List<T> ReadRows<T>(JsonElement array, string location, string? keyField, bool uniqueKeys, Func<ContentRow, T> read)
    {
        RequireAtMostMaxItems(array, location);
        var rows = new List<T>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            var key = KeyOf(item, keyField);
            var row = new ContentRow(key is null ? $"{location}, row {index}" : $"{location}, row {index} ({key})", item);
            if (uniqueKeys && key is not null && !keys.Add(key))
            {
                throw row.Error(keyField!, $"duplicate key {key}; an earlier row already has it.");
            }

            rows.Add(read(row));
            row.CheckNoUnknownFields();
            index++;
        }

        return rows;
    }

    /// <summary>Fails when a list holds more than <see cref="MaxListItems"/> items.</summary>
    internal static void RequireAtMostMaxItems(JsonElement array, string location)
    {
        var count = array.GetArrayLength();
        if (count > MaxListItems)
        {
            throw new ContentException($"{location}: the list holds {count} items; a list may hold at most {MaxListItems}.");
        }
    }

    private static string? KeyOf(JsonElement item, string? keyField)
    {
        if (keyField is null || item.ValueKind != JsonValueKind.Object || !item.TryGetProperty(keyField, out var key))
        {
            return null;
        }

        return key.ValueKind is JsonValueKind.String or JsonValueKind.Number ? key.ToString() : null;
    }
}
