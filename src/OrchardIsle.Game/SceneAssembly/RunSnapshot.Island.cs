/*
 * Saves and restores the island's tiles, its standing objects and its crops. Capture records what
 * still stands, so on load an object of the level that is missing from the save counts as broken
 * or picked up. RestoreIsland first settles those objects, then sets the tile values, then plants
 * the crops in their saved order, and last hands the planted list to RestoreChains. Chains name
 * crops by their index in the saved list, so that index must hold from capture to restore.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.SceneAssembly;

public static partial class RunSnapshot
{
    private static void CaptureIsland(MainSceneParts parts, SavedIsland island)
    {
        var grid = parts.Island.gridManager;
        if (grid is null)
        {
            return;
        }

        foreach (var tile in grid.grid.Values)
        {
            island.tiles.Add(new SavedTile
            {
                cell = SavedCell.Of(tile.coord),
                lastCrop = tile.lastCard.ToString(),
                soilQuality = tile.soilQuality,
                bonusSoilQuality = tile.bonusSoilQuality,
                cropSoilModifier = tile.cropSoilModifier,
                decor = grid.decorTilemap is { } decor && decor.HasTile(tile.coord),
            });
            // An object is written from its root tile only, so one that covers several tiles is
            // saved once.
            if (!tile.IsRootTile || tile.currentObject is not { IsDestroyed: false } standing)
            {
                continue;
            }

            if (standing is BreakableObject { currentHP: > 0 } breakable)
            {
                // Breakables with no health left are not listed; RestoreStanding reads a missing
                // cell as zero health.
                island.breakables.Add(new SavedBreakable { cell = SavedCell.Of(tile.coord), health = breakable.currentHP });
            }
            else if (standing.SceneObject.GetComponent<CollectibleObject>() is not null)
            {
                // Lists the collectibles still lying on the island, not those already taken.
                island.finds.Add(SavedCell.Of(tile.coord));
            }
        }

        if (!CropManager.TryGetInstance(out var crops))
        {
            return;
        }

        // Planting order: planted again in it, the crops line up and chain as they did.
        var planted = new List<Crop>(crops.cropList.Count);
        // The sort works on a copy, so the manager's own list keeps its order.
        crops.cropList.CopyTo(planted);
        planted.Sort(static (a, b) => a.plantingOrder.CompareTo(b.plantingOrder));
        var places = new Dictionary<Crop, int>(planted.Count, CropBySerial.Instance);
        foreach (var crop in planted)
        {
            // A crop without a root tile has no cell to be planted on. It gets no place either, so
            // CaptureChains passes over it.
            if (crop.rootTile is null)
            {
                continue;
            }

            // A ready crop is saved with zero cycles left whatever its Duration says; a growing
            // one saves its Duration.
            var saved = new SavedCrop
            {
                kind = crop.cardType.ToString(),
                cell = SavedCell.Of(crop.rootTile.coord),
                generation = crop.generation,
                bonusYield = crop.bonusYield,
                ready = crop.currentState == CropState.ReadyToHarvest,
                cyclesLeft = crop.currentState == CropState.ReadyToHarvest ? 0f : crop.Duration,
            };
            foreach (var trait in crop.traits)
            {
                saved.traits.Add(trait.ToString());
            }

            // The count before the add is the index the crop is about to get. If the second of
            // three crops is skipped, the first has place 0 and the third has place 1.
            places[crop] = island.crops.Count;
            island.crops.Add(saved);
        }

        CaptureChains(crops, places, island.chains);
    }

    private static void RestoreIsland(MainSceneParts parts, SavedIsland island)
    {
        var grid = parts.Island.gridManager;
        if (grid is null)
        {
            return;
        }

        // Comes before planting, because Plant asks whether a cell is free, and an object the run
        // had already cleared would still hold its cell.
        RestoreStanding(grid, island);
        foreach (var saved in island.tiles ?? [])
        {
            if (saved?.cell is null || !grid.grid.TryGetValue(saved.cell.ToCoordinate(), out var tile))
            {
                continue;
            }

            // An empty or unknown name gives None.
            tile.lastCard = string.IsNullOrEmpty(saved.lastCrop) || !SavedNames.TryParse<CardID>(saved.lastCrop, "crop", out var last) ? CardID.None : last;
            tile.soilQuality = saved.soilQuality;
            tile.bonusSoilQuality = saved.bonusSoilQuality;
            tile.cropSoilModifier = saved.cropSoilModifier;
            // Decor is only taken away, where the save says it is gone; a saved mark does not add
            // decor that the level lacks.
            if (!saved.decor && grid.decorTilemap is { } decor && decor.HasTile(tile.coord))
            {
                decor.SetTile(tile.coord, null);
            }
        }

        var planted = new List<Crop?>(island.crops?.Count ?? 0);
        foreach (var saved in island.crops ?? [])
        {
            // A crop left out still adds a null, which keeps the later indexes right. If crop 1 of
            // 0, 1 and 2 fails, a chain naming place 2 still finds the third crop.
            planted.Add(saved is null ? null : Plant(grid, saved));
        }

        // Needs the full list, since a chain may name any crop in it.
        RestoreChains(island.chains, planted);
    }

    /// <summary>The island's own objects stand as the level built them: those the run broke or
    /// picked up go, the others keep the hits they have left.</summary>
    private static void RestoreStanding(GridManager grid, SavedIsland island)
    {
        var health = new Dictionary<Engine.Tilemaps.CellCoordinate, int>();
        foreach (var saved in island.breakables ?? [])
        {
            if (saved?.cell is not null)
            {
                // If two records name the same cell, the later one counts.
                health[saved.cell.ToCoordinate()] = saved.health;
            }
        }

        var finds = new HashSet<Engine.Tilemaps.CellCoordinate>();
        foreach (var cell in island.finds ?? [])
        {
            if (cell is not null)
            {
                finds.Add(cell.ToCoordinate());
            }
        }

        // The objects are gathered first and changed afterwards, so breaking or removing one does
        // not happen while the grid's tiles are being enumerated.
        var standing = new List<(GridTile Tile, GridObject Object)>();
        foreach (var tile in grid.grid.Values)
        {
            if (tile.IsRootTile && tile.currentObject is { IsDestroyed: false } placed)
            {
                standing.Add((tile, placed));
            }
        }

        foreach (var (tile, placed) in standing)
        {
            if (placed is BreakableObject breakable)
            {
                // A breakable saved with 2 health gets 2; one whose cell is not in the save gets
                // 0, as the run had broken it.
                breakable.RestoreHealth(health.TryGetValue(tile.coord, out var left) ? left : 0);
            }
            else if (placed.SceneObject.GetComponent<CollectibleObject>() is not null && !finds.Contains(tile.coord))
            {
                placed.RemoveObject();
            }
        }
    }

    /// <summary>Plants a saved crop the way a card plants it, without the card's costs and rewards;
    /// the crop planted, or null when it was left out.</summary>
    private static Crop? Plant(GridManager grid, SavedCrop saved)
    {
        if (!SavedNames.TryParse<CardID>(saved.kind, "crop", out var kind))
        {
            return null;
        }

        // The kind needs both an object template to build from and a card config; lacking either,
        // the crop is left out.
        if (!PlaceableCard.TryGetObjectTemplate(kind, out var template) || ConfigManager.Instance.cardConfig.GetConfig(kind) is null)
        {
            Log.Warning($"The saved run has a crop of kind {kind}, which the game's content no longer has; it is left out.");
            return null;
        }

        if (saved.cell is null || !grid.grid.TryGetValue(saved.cell.ToCoordinate(), out var tile))
        {
            Log.Warning($"The saved run has a {kind} crop on a cell the island no longer has; it is left out.");
            return null;
        }

        if (template.Instantiate<GridObject>(grid.Scene) is not Crop crop)
        {
            return null;
        }

        var traits = new List<CropTraitType>();
        foreach (var name in saved.traits ?? [])
        {
            // An unknown trait is dropped and the crop is planted with the rest.
            if (SavedNames.TryParse<CropTraitType>(name, "crop trait", out var trait))
            {
                traits.Add(trait);
            }
        }

        crop.InitSaved(kind, saved.generation, saved.bonusYield, traits);
        // The test takes the crop object itself, so the object has to be created and initialised
        // before its cell can be checked.
        if (!grid.CanPlaceObjectAt(tile.coord, crop))
        {
            Log.Warning($"The saved run has a {kind} crop where something else stands now; it is left out.");
            // The object already exists in the scene, so it is destroyed when it can't be placed.
            crop.SceneObject.Destroy();
            return null;
        }

        crop.SceneObject.SetActive(true);
        // The crop knows its tile before the grid places it and before the manager takes it in.
        crop.rootTile = tile;
        grid.PlaceObjectAt(tile.coord, crop);
        crop.canChangePosition = false;
        CropManager.Instance.AddCrop(crop);
        // The saved growth is set last, on a crop that is already placed and known to the manager.
        crop.RestoreGrowth(saved.cyclesLeft, saved.ready);
        return crop;
    }
}
