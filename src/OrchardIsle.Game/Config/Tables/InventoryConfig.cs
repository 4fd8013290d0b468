using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>One decoration or island object the inventory can hold. Shared row.</summary>
public sealed class InventoryConfigData
{
    /// <summary>The item's key, which the grant operation and the player data use.</summary>
    public string id = string.Empty;

    public string title = string.Empty;

    public string description = string.Empty;

    /// <summary>The painted sprite of the object, shown on the island and in its slot.</summary>
    public string sprite = string.Empty;

    public InventorySource source;

    /// <summary>The level that grants the item (<see cref="InventorySource.Level"/>).</summary>
    public int level;

    /// <summary>The orchard level that grants the item (<see cref="InventorySource.OrchardUpgrade"/>).</summary>
    public int orchardLevel;

    /// <summary>The technique whose mastery grants the item (<see cref="InventorySource.Technique"/>).</summary>
    public TechniqueType technique;
}

/// <summary>Every item the inventory can hold, in the order the panel lists them.</summary>
public sealed class InventoryConfig
{
    public List<InventoryConfigData> Collection = [];

    /// <summary>The row of <paramref name="id"/>; null when there is none.</summary>
    public InventoryConfigData? GetConfig(string id)
    {
        foreach (var row in Collection)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }
}
