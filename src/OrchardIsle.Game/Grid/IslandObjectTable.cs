using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>The objects a level can stand on its island, read from islands/island-objects.json.</summary>
public sealed class IslandObjectTable
{
    public const string FileName = "islands/island-objects.json";

    /// <summary>Most hits a breakable object can take.</summary>
    public const int MaxHitPoints = 100;

    private readonly Dictionary<string, IslandObjectData> rows = [];

    private IslandObjectTable(List<IslandObjectData> list)
    {
        Rows = list;
        foreach (var row in list)
        {
            rows[row.name] = row;
        }
    }

    /// <summary>Reads the table from the content folder.</summary>
    /// <exception cref="ContentException">The file is missing or a row is wrong.</exception>
    public static IslandObjectTable Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    public static IslandObjectTable Parse(string text) => Read(ContentFile.Parse(FileName, text));

    /// <summary>Every object of the table, in the file's order.</summary>
    public IReadOnlyList<IslandObjectData> Rows { get; }

    public bool TryGet(string name, out IslandObjectData data)
    {
        if (rows.TryGetValue(name, out var found))
        {
            data = found;
            return true;
        }

        data = null!;
        return false;
    }

    private static IslandObjectTable Read(ContentFile file) => new(file.ReadList("name", ReadRow));

    private static IslandObjectData ReadRow(ContentRow row)
    {
        var data = new IslandObjectData
        {
            name = row.String("name"),
            kind = row.Enum<IslandObjectKind>("kind"),
            sprite = row.String("sprite"),
            title = row.String("title"),
            tooltip = row.String("tooltip"),
        };

        if (data.kind == IslandObjectKind.Breakable)
        {
            data.hp = row.Int("hp", 1, MaxHitPoints);
        }
        else
        {
            data.card = row.Enum<CardID>("card");
            data.notice = row.String("notice");
        }

        return data;
    }
}
