using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>The items owned, in the order they were granted.</summary>
    public readonly List<InventoryEntry> inventory = [];

    /// <summary>Raised with the entry after an item joins the inventory.</summary>
    public event Action<InventoryEntry>? OnInventoryItemGrantedEvent;

    /// <summary>Adds the item of the inventory table's row <paramref name="id"/> to the inventory,
    /// in the first free slot, and raises <see cref="OnInventoryItemGrantedEvent"/>. The one way in
    /// for every source, rewards of contracts and objectives included. False, with nothing changed,
    /// when the table has no such item or it is owned already.</summary>
    public bool GrantInventoryItem(string id)
    {
        if (GetInventoryEntry(id) is not null || !ConfigManager.TryGetInstance(out var config) || config.inventoryConfig.GetConfig(id) is null)
        {
            return false;
        }

        var entry = new InventoryEntry { id = id, slot = FirstFreeInventorySlot() };
        inventory.Add(entry);
        OnInventoryItemGrantedEvent?.Invoke(entry);
        return true;
    }

    /// <summary>Grants every item whose source the run has reached: those of a new game, of the
    /// levels risen to, the orchard levels bought and the techniques mastered. Rewards of contracts
    /// and objectives are granted by those features themselves.</summary>
    public void GrantEarnedInventoryItems()
    {
        if (!ConfigManager.TryGetInstance(out var config))
        {
            return;
        }

        var rows = config.inventoryConfig.Collection;
        for (var i = 0; i < rows.Count; i++)
        {
            if (HasEarned(rows[i]) && GetInventoryEntry(rows[i].id) is null)
            {
                GrantInventoryItem(rows[i].id);
            }
        }
    }

    /// <summary>The owned entry of <paramref name="id"/>, or null.</summary>
    public InventoryEntry? GetInventoryEntry(string id)
    {
        for (var i = 0; i < inventory.Count; i++)
        {
            if (inventory[i].id == id)
            {
                return inventory[i];
            }
        }

        return null;
    }

    /// <summary>Remembers where the item's object stands, or null once it is back in the panel.</summary>
    public void SetInventoryItemPlacement(string id, CellCoordinate? cell)
    {
        if (GetInventoryEntry(id) is { } entry)
        {
            entry.placedAt = cell;
        }
    }

    /// <summary>Moves the item to <paramref name="slot"/>; an item already there takes the moved
    /// item's old slot.</summary>
    public void MoveInventoryItem(string id, int slot)
    {
        if (GetInventoryEntry(id) is not { } entry || entry.slot == slot)
        {
            return;
        }

        for (var i = 0; i < inventory.Count; i++)
        {
            if (inventory[i].slot == slot)
            {
                inventory[i].slot = entry.slot;
            }
        }

        entry.slot = slot;
    }

    /// <summary>Grants every item of the table that comes from <paramref name="source"/> and is not
    /// owned yet: the contracts' and the objectives' rewards.</summary>
    public void GrantInventoryItemsFrom(InventorySource source)
    {
        if (!ConfigManager.TryGetInstance(out var config))
        {
            return;
        }

        var rows = config.inventoryConfig.Collection;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].source == source && GetInventoryEntry(rows[i].id) is null)
            {
                GrantInventoryItem(rows[i].id);
            }
        }
    }

    private bool HasEarned(InventoryConfigData row) => row.source switch
    {
        InventorySource.NewGame => true,
        InventorySource.Level => Level >= row.level,
        InventorySource.OrchardUpgrade => CurrentOrchardLevel >= row.orchardLevel,
        InventorySource.Technique => unlockedTechniques.Contains(row.technique),
        _ => false,
    };

    private int FirstFreeInventorySlot()
    {
        for (var slot = 0; ; slot++)
        {
            var taken = false;
            for (var i = 0; i < inventory.Count && !taken; i++)
            {
                taken = inventory[i].slot == slot;
            }

            if (!taken)
            {
                return slot;
            }
        }
    }
}
