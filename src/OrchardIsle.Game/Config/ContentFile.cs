using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace OrchardIsle.Game.Config;

/// <summary>
/// One table file of a content folder, parsed. A list table is a JSON array of row objects; a
/// dictionary table is a JSON object whose property names are the keys. Comments and trailing
/// commas are allowed, so authors can annotate their tables. No file is read past
/// <see cref="MaxFileBytes"/>, so a wrong or runaway file cannot fill the memory.
/// </summary>
public sealed class ContentFile
{
    /// <summary>The largest content text file read; the shipped ones are a few kilobytes.</summary>
    public const long MaxFileBytes = 1 << 20;

    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly JsonElement root;

    private ContentFile(string name, JsonElement root)
    {
        Name = name;
        this.root = root;
    }

    /// <summary>The file's path relative to the content folder, with '/' separators, as messages show it.</summary>
    public string Name { get; }

    /// <summary>Reads and parses <paramref name="name"/> inside <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing, unreadable or not well-formed JSON.</exception>
    public static ContentFile Open(string contentFolder, string name) => Parse(name, ReadText(contentFolder, name));

    /// <summary>The text of <paramref name="name"/> inside <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing, unreadable or larger than <see cref="MaxFileBytes"/>.</exception>
    public static string ReadText(string contentFolder, string name)
    {
        var bytes = ReadBytes(contentFolder, name, MaxFileBytes);

        // Editors may start a UTF-8 file with a byte-order mark; it is no part of the text.
        var preamble = System.Text.Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return System.Text.Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>The bytes of <paramref name="name"/> inside <paramref name="contentFolder"/>, at most
    /// <paramref name="maxBytes"/> of them.</summary>
    /// <exception cref="ContentException">The file is missing, unreadable or larger than <paramref name="maxBytes"/>.</exception>
    public static byte[] ReadBytes(string contentFolder, string name, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        var path = Path.Combine(contentFolder, name.Replace('/', Path.DirectorySeparatorChar));
        if (!File.Exists(path))
        {
            throw new ContentException($"{name}: the file is missing.");
        }

        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length > maxBytes)
            {
                throw new ContentException($"{name}: the file holds {stream.Length} bytes; it may hold at most {maxBytes}.");
            }

            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{name}: the file cannot be read ({e.Message}).", e);
        }
    }

    /// <summary>Parses <paramref name="text"/> as the file <paramref name="name"/>.</summary>
    /// <exception cref="ContentException">The text is not well-formed JSON; the message gives line and position from 1.</exception>
    public static ContentFile Parse(string name, string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, ParseOptions);
            return new ContentFile(name, document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            var position = (e.BytePositionInLine ?? 0) + 1;
            throw new ContentException($"{name}: malformed JSON at line {line}, position {position}: {ReasonOf(e)}", e);
        }
    }

    /// <summary>The rows of a list table, each read through a <see cref="ContentRow"/> that is
    /// checked for unknown fields once <paramref name="read"/> returns.</summary>
    /// <param name="keyField">Field whose text names the row in messages and must be unique; null for rows without a key.</param>
    /// <param name="read">Builds one row object from its row.</param>
    public List<T> ReadList<T>(string? keyField, Func<ContentRow, T> read)
    {
        if (root.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException($"{Name}: expected a list of rows ([ ... ]), found {ContentRow.Describe(root)}.");
        }

        return ContentRow.ReadRows(root, Name, keyField, uniqueKeys: true, read);
    }

    /// <summary>A file that is one object of named fields, read through a <see cref="ContentRow"/>
    /// that is checked for unknown and repeated fields once <paramref name="read"/> returns.</summary>
    public T ReadObject<T>(Func<ContentRow, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{Name}: expected an object of fields ({{ ... }}), found {ContentRow.Describe(root)}.");
        }

        var row = new ContentRow(Name, root);
        var result = read(row);
        row.CheckNoUnknownFields();
        return result;
    }

    /// <summary>The entries of a dictionary table, keyed by enumeration member names.</summary>
    public Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(Func<ContentRow, TKey, TValue> read)
        where TKey : struct, Enum
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{Name}: expected an object of entries ({{ ... }}), found {ContentRow.Describe(root)}.");
        }

        var entries = new Dictionary<TKey, TValue>();
        foreach (var property in root.EnumerateObject())
        {
            var location = $"{Name}, entry \"{property.Name}\"";
            var key = ContentRow.ParseEnum<TKey>(property.Name, location);
            if (entries.ContainsKey(key))
            {
                throw new ContentException($"{location}: duplicate key; each {typeof(TKey).Name} may appear once.");
            }

            var row = new ContentRow(location, property.Value);
            entries.Add(key, read(row, key));
            row.CheckNoUnknownFields();
        }

        return entries;
    }

    private static string ReasonOf(JsonException e)
    {
        var message = e.Message;
        foreach (var marker in new[] { " Path:", " LineNumber:" })
        {
            var cut = message.IndexOf(marker, StringComparison.Ordinal);
            if (cut >= 0)
            {
                message = message[..cut];
            }
        }

        return message.Trim().TrimEnd('.') + ".";
    }
}
