using System.Numerics;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// A decoration or island object placed from the inventory. It holds its tile like any object, so
/// nothing is planted under it, but it is no crop: the crop manager never hears of it, so chains,
/// the harvest sweep and the neighbour bonuses pass it by. It takes no card data.
/// </summary>
public sealed class Decoration : GridObject
{
    /// <summary>The inventory item that placed it.</summary>
    public string itemId = string.Empty;

    /// <summary>The template of the decoration of <paramref name="row"/>, built inactive.</summary>
    public static Template TemplateOf(InventoryConfigData row)
    {
        System.ArgumentNullException.ThrowIfNull(row);
        return new Template(row.id, root => Build(root, row), startsActive: false);
    }

    private static void Build(SceneObject root, InventoryConfigData row)
    {
        root.Layer = IslandBuilder.ObjectLayer;
        var decoration = root.AddComponent<Decoration>();
        decoration.itemId = row.id;
        decoration.sr = root.AddComponent<SpriteRenderer>();
        decoration.sr.SpriteName = row.sprite;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.6f);
        box.Offset = new Vector2(0f, 0.2f);
        var description = root.AddComponent<ObjectDescription>();
        description.title = row.title;
        description.text = row.description;
    }
}
