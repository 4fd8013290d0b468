/*
 * Encodes both runs with SaveGameCodec, parses the text into JSON trees and walks them in step,
 * collecting each difference with its path so that one failed assertion lists them together.
 */
using System.Collections.Generic;
using System.Text.Json.Nodes;
using OrchardIsle.Game.Data.Saving;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>Compares two saved runs field by field and names every field that differs.</summary>
internal static class SaveComparison
{
    public static void AssertSame(SaveGame expected, SaveGame actual)
    {
        var differences = new List<string>();
        Compare("run", Tree(expected), Tree(actual), differences);
        Xunit.Assert.True(differences.Count == 0, "The runs differ at:\n" + string.Join("\n", differences));
    }

    private static JsonNode? Tree(SaveGame game) => JsonNode.Parse(SaveGameCodec.Encode(game));

    private static void Compare(string path, JsonNode? expected, JsonNode? actual, List<string> differences)
    {
        switch (expected, actual)
        {
            case (JsonObject a, JsonObject b):
                // A name that b lacks reads as null, so a value of 5 there is reported as "5, then
                // null".
                foreach (var (name, value) in a)
                {
                    Compare($"{path}.{name}", value, b[name], differences);
                }

                break;
            case (JsonArray a, JsonArray b):
                // Arrays of unequal length are reported once, whole, without pairing their
                // entries; that also keeps b[i] in range in the loop below.
                if (a.Count != b.Count)
                {
                    differences.Add($"{path}: {a.Count} entries, then {b.Count}: {a.ToJsonString()} / {b.ToJsonString()}");
                    break;
                }

                for (var i = 0; i < a.Count; i++)
                {
                    Compare($"{path}[{i}]", a[i], b[i], differences);
                }

                break;
            default:
                // Leaves, nulls and nodes of different kinds land here and are compared by their
                // JSON text, a null node counting as "null".
                var left = expected?.ToJsonString() ?? "null";
                var right = actual?.ToJsonString() ?? "null";
                if (left != right)
                {
                    differences.Add($"{path}: {left}, then {right}");
                }

                break;
        }
    }
}
