using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>The objects a level can stand on its island, read from islands/island-objects.json.</summary>
public sealed class IslandObjectTable
{
    public const string FileName = "islands/island-objects.json";

    private readonly Dictionary<string, IslandObjectData> rows = [];

    private IslandObjectTable(List<IslandObjectData> list)
    {
        foreach (var row in list)
        {
            rows[row.name] = row;
        }
    }

    /// <summary>Reads the table from the content folder.</summary>
    /// <exception cref="ContentException">The file is missing or a row is wrong.</exception>
    public static IslandObjectTable Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    public static IslandObjectTable Parse(string text) => Read(ContentFile.Parse(FileName, text));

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
            data.hp = row.Int("hp");
            if (data.hp < 1)
            {
                throw row.Error("hp", "a breakable object needs at least 1 hit point.");
            }
        }
        else
        {
            data.card = row.Enum<CardID>("card");
            data.notice = row.String("notice");
        }

        return data;
    }
}
