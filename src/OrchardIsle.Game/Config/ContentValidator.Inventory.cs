/*
 * Checks that inventory items tied to a level, an orchard upgrade or a technique refer to
 * something in those tables, and throws at the first that does not.
 */
namespace OrchardIsle.Game.Config;

public static partial class ContentValidator
{
    /// <summary>An item granted by progression names a step the game can reach: a level of the
    /// level table above the first, an orchard level past 0, a technique of the technique table.</summary>
    private static void ValidateInventory(ContentTables tables)
    {
        var items = tables.inventoryConfig.Collection;
        var levels = tables.userLevelConfig.Collection;
        // Orchard levels count from 0, so a table of 4 rows allows upgrades to 1, 2 or 3; with one
        // row or none, every orchard upgrade item is refused.
        var maxOrchard = tables.orchardConfig.Collection.Count - 1;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // A case matches only when its guard finds a fault; items with valid values or another
            // source fall through unreported.
            switch (item.source)
            {
                // The empty-table test must come first, as it keeps levels[0] and levels[^1] from
                // being read. Rows running from level 1 to 10 accept 2 to 10.
                case InventorySource.Level when levels.Count == 0 || item.level <= levels[0].level || item.level > levels[^1].level:
                    throw RowError(ContentFiles.Inventory, i, item.id, "level", $"must be a level the player rises to, {(levels.Count == 0 ? 0 : levels[0].level + 1)} to {(levels.Count == 0 ? 0 : levels[^1].level)}.");
                case InventorySource.OrchardUpgrade when item.orchardLevel < 1 || item.orchardLevel > maxOrchard:
                    throw RowError(ContentFiles.Inventory, i, item.id, "orchardLevel", $"must be an orchard level an upgrade reaches, 1 to {maxOrchard}.");
                case InventorySource.Technique when !HasTechnique(tables.techniqueConfig, item.technique):
                    throw RowError(ContentFiles.Inventory, i, item.id, "technique", $"\"{item.technique}\" has no row in {ContentFiles.Techniques}.");
            }
        }
    }

    private static bool HasTechnique(TechniqueConfig techniques, TechniqueType type)
    {
        foreach (var row in techniques.Collection)
        {
            if (row.id == type)
            {
                return true;
            }
        }

        return false;
    }
}
