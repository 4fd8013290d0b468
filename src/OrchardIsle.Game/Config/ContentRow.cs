using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Config;

/// <summary>
/// One row of a table file while it is read. Every typed read names the field it wants; a missing
/// field or a value of the wrong type raises a <see cref="ContentException"/> that names file, row
/// and field. Fields that no read asked for are reported as unknown, which catches misspellings.
/// Every list is bounded by <see cref="MaxListItems"/>, and reads with a range bound their numbers.
/// </summary>
public sealed partial class ContentRow
{
    /// <summary>The most items any list of content may hold; the longest shipped one has 20.</summary>
    public const int MaxListItems = 500;

    private readonly JsonElement element;
    private readonly HashSet<string> readFields = [];

    internal ContentRow(string location, JsonElement element)
    {
        Location = location;
        this.element = element;
    }

    /// <summary>Where the row is, as messages show it: file, row position from 0 and key.</summary>
    public string Location { get; }

    /// <summary>A whole number that fits 32 bits.</summary>
    public int Int(string field)
    {
        var value = Field(field);
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var result))
        {
            return result;
        }

        throw WrongType(field, "a whole number", value);
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public int Int(string field, int min, int max)
    {
        var value = Int(field);
        return value >= min && value <= max ? value : throw OutOfRange(field, value.ToString(CultureInfo.InvariantCulture), min, max);
    }

    /// <summary>A number, whole or not.</summary>
    public float Float(string field) => AsFloat(Field(field), field);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Float(string field, float min, float max)
    {
        var value = Float(field);
        return value >= min && value <= max ? value : throw OutOfRange(field, value.ToString(CultureInfo.InvariantCulture), min, max);
    }

    /// <summary>Whether the row gives <paramref name="field"/>; the field counts as known either way,
    /// for rows whose fields may be left out.</summary>
    public bool Has(string field)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{Location}: expected a row object ({{ ... }}), found {Describe(element)}.");
        }

        readFields.Add(field);
        return element.TryGetProperty(field, out _);
    }

    public string String(string field)
    {
        var value = Field(field);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw WrongType(field, "a text in quotes", value);
    }

    /// <summary>A member of <typeparamref name="TEnum"/>, written by its name.</summary>
    public TEnum Enum<TEnum>(string field)
        where TEnum : struct, Enum
    {
        var value = Field(field);
        return value.ValueKind == JsonValueKind.String
            ? ParseEnum<TEnum>(value.GetString()!, $"{Location}, field {Quote(field)}")
            : throw WrongType(field, $"a {typeof(TEnum).Name} name in quotes", value);
    }

    /// <summary>A list of <typeparamref name="TEnum"/> names; may be empty.</summary>
    public List<TEnum> EnumList<TEnum>(string field)
        where TEnum : struct, Enum
    {
        var items = new List<TEnum>();
        foreach (var item in ArrayItems(field, $"a list of {typeof(TEnum).Name} names"))
        {
            items.Add(item.ValueKind == JsonValueKind.String
                ? ParseEnum<TEnum>(item.GetString()!, $"{Location}, field {Quote($"{field}[{items.Count}]")}")
                : throw WrongType($"{field}[{items.Count}]", $"a {typeof(TEnum).Name} name in quotes", item));
        }

        return items;
    }

    /// <summary>A list of texts; may be empty.</summary>
    public string[] StringArray(string field)
    {
        var items = new List<string>();
        foreach (var item in ArrayItems(field, "a list of texts"))
        {
            items.Add(item.ValueKind == JsonValueKind.String
                ? item.GetString()!
                : throw WrongType($"{field}[{items.Count}]", "a text in quotes", item));
        }

        return [.. items];
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Color(string field)
    {
        var value = Field(field);
        if (value.ValueKind == JsonValueKind.String)
        {
            try
            {
                return Engine.Mathematics.Color.FromHex(value.GetString()!);
            }
            catch (FormatException)
            {
            }
        }

        throw WrongType(field, "a colour \"#RRGGBB\" or \"#RRGGBBAA\"", value);
    }

    /// <summary>A pair of numbers written [x, y].</summary>
    public Vector2 Vector2(string field)
    {
        var value = Field(field);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
        {
            throw WrongType(field, "a pair of numbers [x, y]", value);
        }

        return new Vector2(AsFloat(value[0], $"{field}[0]"), AsFloat(value[1], $"{field}[1]"));
    }

    /// <summary>The nested rows of a list field, each checked for unknown fields like a top-level row.</summary>
    public List<T> Rows<T>(string field, Func<ContentRow, T> read)
    {
        var value = Field(field);
        return value.ValueKind == JsonValueKind.Array
            ? ReadRows(value, $"{Location}, field {Quote(field)}", null, uniqueKeys: false, read)
            : throw WrongType(field, "a list of rows", value);
    }

    /// <summary>A problem with <paramref name="field"/> of this row, as one message.</summary>
    public ContentException Error(string field, string problem) => new($"{Location}, field {Quote(field)}: {problem}");

    /// <summary>A problem with the row as a whole.</summary>
    public ContentException Error(string problem) => new($"{Location}: {problem}");

    private JsonElement Field(string field)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{Location}: expected a row object ({{ ... }}), found {Describe(element)}.");
        }

        readFields.Add(field);
        return element.TryGetProperty(field, out var value) ? value : throw Error(field, "the field is missing.");
    }

    private IEnumerable<JsonElement> ArrayItems(string field, string expected)
    {
        var value = Field(field);
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw WrongType(field, expected, value);
        }

        RequireAtMostMaxItems(value, $"{Location}, field {Quote(field)}");
        return value.EnumerateArray();
    }

    private ContentException OutOfRange<TBound>(string field, string value, TBound min, TBound max)
        where TBound : IFormattable =>
        Error(field, string.Create(CultureInfo.InvariantCulture, $"{value} is out of range; it must be from {min} to {max}."));

    private float AsFloat(JsonElement value, string field) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var result) && float.IsFinite(result)
            ? result
            : throw WrongType(field, "a number", value);

    private ContentException WrongType(string field, string expected, JsonElement found) =>
        Error(field, $"expected {expected}, found {Describe(found)}.");

    private static string Quote(string field) => $"\"{field}\"";

    private static string Format(JsonElement value) => value.ValueKind == JsonValueKind.String
        ? $"\"{value.GetString()}\""
        : value.GetRawText();

    private static string Plural(int count, string noun) => count.ToString(CultureInfo.InvariantCulture) + " " + noun + (count == 1 ? string.Empty : "s");
}
