/*
 * Reads the inventory items, choosing by each row's source which unlock field to read.
 */
namespace OrchardIsle.Game.Config;

public static partial class ContentLoader
{
    /// <summary>The inventory's items; each source reads the one field that says when it grants.</summary>
    internal static InventoryConfig ReadInventory(ContentFile file) => new()
    {
        Collection = file.ReadList("id", static row =>
        {
            var data = new InventoryConfigData
            {
                id = row.String("id"),
                title = row.String("title"),
                description = row.String("description"),
                sprite = row.String("sprite"),
                source = row.Enum<InventorySource>("source"),
            };

            // The source must already be read, as it picks the field. The others stay unread, so
            // the unknown-field check refuses them: a Level row that also carries orchardLevel
            // stops the load. A new source with its own condition needs a case here, or its field
            // is refused too.
            switch (data.source)
            {
                case InventorySource.Level:
                    data.level = row.Int("level");
                    break;
                case InventorySource.OrchardUpgrade:
                    data.orchardLevel = row.Int("orchardLevel");
                    break;
                case InventorySource.Technique:
                    data.technique = row.Enum<TechniqueType>("technique");
                    break;
            }

            return data;
        }),
    };
}
