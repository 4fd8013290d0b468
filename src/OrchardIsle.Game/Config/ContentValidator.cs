/*
 * Checks a loaded set of tables and stops at the first broken rule by throwing a ContentException.
 * Validate is the entry point: it rejects empty tables that need rows, then hands the set, or a
 * single table, to one private method per group of rules. Those methods return nothing, so
 * Validate returning normally is the only sign of success. RowError words the failures that belong
 * to one row; failures of a whole table build their message in place.
 */
using System;
using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>
/// The rules a loaded content set must keep across rows and tables, so that no lookup of the
/// game fails or silently falls back: tables that lookups fall back into hold a row, ordered
/// tables rise, every crop card has its crop rows, every logistics track has its level 0, and
/// every card that another table names is a card.
/// </summary>
public static partial class ContentValidator
{
    /// <summary>Checks <paramref name="tables"/>.</summary>
    /// <exception cref="ContentException">The first rule broken, naming file, row and field.</exception>
    public static void Validate(ContentTables tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        RequireRows(ContentFiles.Cards, tables.cardConfig.Collection.Count);
        RequireRows(ContentFiles.Crops, tables.cropConfig.Collection.Count);
        RequireRows(ContentFiles.CropYields, tables.cropYieldConfig.Collection.Count);
        RequireRows(ContentFiles.CropTraitAppearances, tables.cropTraitAppearanceConfig.Collection.Count);
        RequireRows(ContentFiles.UserLevels, tables.userLevelConfig.Collection.Count);
        RequireRows(ContentFiles.CardAppearances, tables.cardAppearanceConfig.Collection.Count);
        RequireRows(ContentFiles.SoilQualities, tables.soilQualityConfig.Collection.Count);
        RequireRows(ContentFiles.Techniques, tables.techniqueConfig.Collection.Count);
        RequireRows(ContentFiles.Orchard, tables.orchardConfig.Collection.Count);
        // A row count would not do here, because the fallback is found by its key and not by
        // position.
        if (!tables.researchConfig.Collection.ContainsKey(ResearchType.None))
        {
            throw new ContentException($"{ContentFiles.Research}: needs an entry \"None\", the fallback of every research lookup.");
        }

        ValidateOrder(tables);
        ValidateCards(tables);
        ValidateLogistics(tables.logisticsConfig);
        ValidateInventory(tables);
        ValidateContracts(tables);
        ValidateObjectives(tables.objectiveConfig);
    }

    /// <summary>
    /// Lookups such as CropConfig.GetConfig end in Collection[0] when no row matches, which would
    /// throw on an empty list.
    /// </summary>
    private static void RequireRows(string file, int count)
    {
        if (count == 0)
        {
            throw new ContentException($"{file}: the table is empty; it needs at least one row.");
        }
    }

    private static void ValidateOrder(ContentTables tables)
    {
        // Both columns must rise strictly, so two rows with an equal level or equal XP are
        // rejected. The loop starts at 1 because the first row has no predecessor.
        var levels = tables.userLevelConfig.Collection;
        for (var i = 1; i < levels.Count; i++)
        {
            if (levels[i].level <= levels[i - 1].level)
            {
                throw RowError(ContentFiles.UserLevels, i, levels[i].level, "level", $"must be greater than the level of the row before ({levels[i - 1].level}).");
            }

            if (levels[i].requiredXp <= levels[i - 1].requiredXp)
            {
                throw RowError(ContentFiles.UserLevels, i, levels[i].level, "requiredXp", $"must be greater than the XP of the row before ({levels[i - 1].requiredXp}).");
            }
        }

        var soils = tables.soilQualityConfig.Collection;
        for (var i = 0; i < soils.Count; i++)
        {
            // X is the lower bound and Y the upper; equal bounds are accepted, giving a range of
            // one value.
            if (soils[i].range.X > soils[i].range.Y)
            {
                throw RowError(ContentFiles.SoilQualities, i, soils[i].grade, "range", "the lower bound lies above the upper bound.");
            }

            // Only upper bounds are compared between rows: 0 to 10 followed by 5 to 20 passes, 0
            // to 10 followed by 5 to 10 does not.
            if (i > 0 && soils[i].range.Y <= soils[i - 1].range.Y)
            {
                throw RowError(ContentFiles.SoilQualities, i, soils[i].grade, "range", $"the upper bound must be greater than that of the row before ({soils[i - 1].range.Y}).");
            }
        }

        var orchard = tables.orchardConfig.Collection;
        for (var i = 0; i < orchard.Count; i++)
        {
            // Position and level must match, which rules out gaps, duplicates and a start other
            // than 0. It also makes OrchardConfig.MaxLevel, which reads the last row, the highest
            // level: three rows give 0, 1, 2 and a maximum of 2.
            if (orchard[i].level != i)
            {
                throw RowError(ContentFiles.Orchard, i, orchard[i].level, "level", $"must be {i}: orchard levels run from 0 upwards, one per row.");
            }
        }
    }

    private static void ValidateLogistics(LogisticsConfig logistics)
    {
        for (var i = 0; i < logistics.Collection.Count; i++)
        {
            var track = logistics.Collection[i];
            // GetLevelData clamps its index to the last row; with no rows that index becomes -1
            // and the access fails.
            if (track.levelData.Count == 0)
            {
                throw RowError(ContentFiles.Logistics, i, track.id, "levelData", "needs at least the level-0 row.");
            }

            for (var k = 0; k < track.levelData.Count; k++)
            {
                var level = track.levelData[k];
                if (level.cost < 0)
                {
                    throw RowError(ContentFiles.Logistics, i, track.id, $"levelData[{k}].cost", "must not be negative.");
                }

                // Equal requirements are allowed, so several levels may open at the same orchard
                // level.
                if (k > 0 && level.orchardLevelRequirement < track.levelData[k - 1].orchardLevelRequirement)
                {
                    throw RowError(ContentFiles.Logistics, i, track.id, $"levelData[{k}].orchardLevelRequirement", $"must not fall below that of the level before ({track.levelData[k - 1].orchardLevelRequirement}).");
                }
            }

            // Stops may share a time; only a step backwards fails. A gradient with no stop or one
            // skips the loop.
            for (var k = 1; k < track.gradient.keys.Count; k++)
            {
                if (track.gradient.keys[k].Time < track.gradient.keys[k - 1].Time)
                {
                    throw RowError(ContentFiles.Logistics, i, track.id, "gradient", $"stop {k} has an earlier time than stop {k - 1}; times must rise.");
                }
            }
        }

        // Walks the enum and not the table, so a member added to LogisticsType needs a row before
        // content validates again.
        foreach (var type in Enum.GetValues<LogisticsType>())
        {
            if (logistics.GetConfig(type) is null)
            {
                throw new ContentException($"{ContentFiles.Logistics}: no row for the logistics track \"{type}\"; every track needs one.");
            }
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets the compiler see that the path
    /// ends there. The index is the zero-based list position, and the key helps to find the row.
    /// </summary>
    private static ContentException RowError<TKey>(string file, int index, TKey key, string field, string problem) =>
        new($"{file}, row {index} ({key}), field \"{field}\": {problem}");

    /// <summary>
    /// Collects the card ids of a table for membership tests; duplicate ids merge without an error.
    /// </summary>
    private static HashSet<CardID> IdsOf<TRow>(List<TRow> rows, Func<TRow, CardID> id)
    {
        var ids = new HashSet<CardID>();
        foreach (var row in rows)
        {
            ids.Add(id(row));
        }

        return ids;
    }
}
