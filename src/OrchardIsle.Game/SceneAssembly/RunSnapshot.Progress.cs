/*
 * Copies what the player has earned (technique studies, guidance already shown, journal
 * objectives, inventory) from the live managers into a SaveGame and back. CaptureProgress only
 * appends to the lists of the save it is given, so Capture hands it a new one. On the way back,
 * Restore calls RestoreInventory before RestoreProgress and puts the shown tutorials and
 * conversations back itself. Studies and tutorials are stored by enum name, while objectives are
 * stored by position alone, so the order of the journal's trackers is part of the save format.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Progression;

namespace OrchardIsle.Game.SceneAssembly;

public static partial class RunSnapshot
{
    private static void CaptureProgress(MainSceneParts parts, SaveGame game)
    {
        var userData = GameManager.Instance.userData;
        if (TechniqueManager.TryGetInstance(out var techniques))
        {
            foreach (var study in techniques.data)
            {
                // Stored by name, so reordering the enum leaves old saves readable; a study whose
                // name no longer parses is dropped on restore.
                game.studies.Add(new SavedStudy { technique = study.techniqueType.ToString(), cyclesLeft = study.remainingCycle });
            }
        }

        foreach (var (placement, shown) in userData.tutorialData)
        {
            if (shown)
            {
                game.tutorialsShown.Add(placement.ToString());
            }
        }

        game.conversationsShown.AddRange(userData.shownConversations);
        if (parts.Journal?.ObjectiveManager is { } objectives)
        {
            // A tracker counts only once the journal has shown it; the save takes what is met by now.
            foreach (var tracker in objectives.trackers)
            {
                // Unmet objectives add a false, which keeps flag i lined up with tracker i. A
                // tracker at 5 of 5 saves true even while hasCompleted is false.
                game.objectivesMet.Add(tracker.hasCompleted || tracker.CurrentValue >= tracker.data.target);
            }
        }

        foreach (var entry in userData.inventory)
        {
            game.inventory.Add(new SavedItem { id = entry.id, slot = entry.slot, placedAt = entry.placedAt is { } cell ? SavedCell.Of(cell) : null });
        }
    }

    private static void RestoreProgress(MainSceneParts parts, SaveGame game)
    {
        if (TechniqueManager.TryGetInstance(out var techniques))
        {
            var studies = new List<TechniqueProgressionData>();
            foreach (var study in game.studies ?? [])
            {
                // Null entries and unknown techniques are skipped one by one, so a damaged row
                // costs only itself.
                if (study is not null && SavedNames.TryParse<TechniqueType>(study.technique, "technique", out var technique))
                {
                    studies.Add(new TechniqueProgressionData { techniqueType = technique, remainingCycle = study.cyclesLeft });
                }
            }

            techniques.RestoreStudies(studies);
        }

        if (parts.Journal?.ObjectiveManager is not { } objectives)
        {
            return;
        }

        var met = game.objectivesMet ?? [];
        for (var i = 0; i < objectives.trackers.Length; i++)
        {
            // The lists may differ in length: with 2 flags and 3 trackers, the third tracker takes
            // the update branch, and surplus flags are ignored.
            if (i < met.Count && met[i])
            {
                objectives.trackers[i].CompleteObjective();
            }
            else
            {
                objectives.trackers[i].UpdateObjective();
            }
        }
    }

    /// <summary>Grants the saved items (those the content no longer has are left out), puts them in
    /// their saved order and slots, and stands the placed ones on the island again.</summary>
    private static void RestoreInventory(MainSceneParts parts, List<SavedItem> items)
    {
        var userData = GameManager.Instance.userData;
        var config = ConfigManager.Instance.inventoryConfig;
        var kept = new List<SavedItem>();
        foreach (var item in items)
        {
            if (item is null || config.GetConfig(item.id) is null)
            {
                Log.Warning($"The saved run owns an item \"{item?.id}\" that the game's content no longer has; it is left out.");
                continue;
            }

            // Granted before anything is ordered or placed, because the loops below look the item
            // up by id in the inventory and the view.
            userData.GrantInventoryItem(item.id);
            kept.Add(item);
        }

        var view = parts.Inventory?.View;
        var ordered = new List<InventoryEntry>(userData.inventory.Count);
        foreach (var item in kept)
        {
            // If an id is saved twice and the lookup gives the same entry again, the first saved
            // slot stands.
            if (userData.GetInventoryEntry(item.id) is { } entry && !ordered.Contains(entry))
            {
                entry.slot = item.slot;
                ordered.Add(entry);
                // The entry keeps its saved slot even when the view cannot show it: with 8 slots,
                // only 0 to 7 move the shown item.
                if (view?.ItemOf(item.id) is { } shown && item.slot >= 0 && item.slot < view.slots.Count)
                {
                    shown.MoveTo(view.slots[item.slot]);
                }
            }
        }

        // Items the fresh scene granted that the save does not hold keep their place after the saved ones.
        foreach (var entry in userData.inventory)
        {
            if (!ordered.Contains(entry))
            {
                ordered.Add(entry);
            }
        }

        // Refilled in place, so whoever holds this list sees the new order. Nothing is lost by
        // clearing, as the loop above has put every entry into the new list.
        userData.inventory.Clear();
        userData.inventory.AddRange(ordered);
        var grid = parts.Island.gridManager;
        foreach (var item in kept)
        {
            if (item.placedAt is not { } cell || grid is null || view?.ItemOf(item.id) is not { } shown)
            {
                continue;
            }

            // The placement is recorded only after the tile exists and the item has accepted it;
            // otherwise the item stays in the inventory.
            if (grid.grid.TryGetValue(cell.ToCoordinate(), out var tile) && shown.PlaceSaved(tile))
            {
                userData.SetInventoryItemPlacement(item.id, tile.coord);
            }
            else
            {
                Log.Warning($"The saved run has the item \"{item.id}\" standing where it no longer fits; it is back in the inventory.");
            }
        }
    }
}
