/*
 * Copies the shipped content into a temporary folder of its own, so that a test can break it and
 * load it. The constructor makes the copy; Write, Delete and Patch change single files, named
 * relative to its root; Dispose removes the whole folder, so an instance belongs in a using. The
 * shipped files are only read.
 */
using System;
using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;

using OrchardIsle.Game.Tests.Fixtures;

namespace OrchardIsle.Game.Tests.Config;

/// <summary>A copy of the shipped content in a temporary folder, for tests that spoil one file.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        // The new GUID keeps tests apart and gives CopyDirectory a fresh target, which it needs
        // because File.Copy throws on an existing file. System.IO.Path is spelled out since the
        // Path property hides the class name.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orchard-isle-content-" + Guid.NewGuid().ToString("N"));
        CopyDirectory(Shipped, Path);
    }

    /// <summary>The shipped content folder.</summary>
    public static string Shipped => RepositoryPaths.Content;

    public string Path { get; }

    public void Write(string file, string text) => File.WriteAllText(System.IO.Path.Combine(Path, file), text);

    public void Delete(string file) => File.Delete(System.IO.Path.Combine(Path, file));

    /// <summary>Sets the value at <paramref name="path"/> (segments split by '.', numbers index lists)
    /// in <paramref name="file"/> to the JSON <paramref name="valueJson"/>; removes it when that is null.</summary>
    public void Patch(string file, string path, string? valueJson)
    {
        var root = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(Path, file)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        var segments = path.Split('.');
        var parent = root;
        // Walks to the parent of the last segment, since a value is set or removed through its
        // parent. For "0.levelData.1.cost" it stops at row 1 of levelData, and "cost" is left for
        // the step below.
        for (var i = 0; i < segments.Length - 1; i++)
        {
            parent = Step(parent, segments[i]);
        }

        var last = segments[^1];
        // The JSON text null also parses to a null node, so it removes the value just as a null
        // argument does.
        var value = valueJson is null ? null : JsonNode.Parse(valueJson);
        if (parent is JsonArray array)
        {
            var index = int.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
            if (value is null)
            {
                // Later rows move up by one, so removing row 0 turns the old row 1 into row 0.
                array.RemoveAt(index);
            }
            else
            {
                array[index] = value;
            }
        }
        else if (value is null)
        {
            parent.AsObject().Remove(last);
        }
        else
        {
            // Assigning a name that does not exist yet adds the field, which is how a test plants
            // a misspelt one.
            parent[last] = value;
        }

        Write(file, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);

    private static JsonNode Step(JsonNode node, string segment) =>
        node is JsonArray array
            ? array[int.Parse(segment, System.Globalization.CultureInfo.InvariantCulture)]!
            : node[segment]!;

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
        }

        foreach (var directory in Directory.GetDirectories(from))
        {
            CopyDirectory(directory, System.IO.Path.Combine(to, System.IO.Path.GetFileName(directory)));
        }
    }
}
