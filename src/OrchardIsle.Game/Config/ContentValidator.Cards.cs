/*
 * Cross-checks the card table against the tables that refer to cards, and throws a
 * ContentException at the first fault. ValidateCards drives the work: it walks the cards first,
 * then the ids that UserData deals, and then hands over to checks running the other way, from
 * crop, combination, effect and object entries back to the cards. The Require helpers hold the
 * shared lookups and return silently when a row is in order. Nothing here changes the tables.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.Config;

public static partial class ContentValidator
{
    private static void ValidateCards(ContentTables tables)
    {
        var cards = tables.cardConfig.Collection;
        // Id sets are built once, so each crop card below needs only a hash lookup in each of the
        // three tables instead of a scan.
        var crops = IdsOf(tables.cropConfig.Collection, row => row.id);
        var yields = IdsOf(tables.cropYieldConfig.Collection, row => row.id);
        var traits = IdsOf(tables.cropTraitConfig.Collection, row => row.id);
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card.id == CardID.None)
            {
                throw RowError(ContentFiles.Cards, i, card.id, "id", "\"None\" is not a card.");
            }

            if (card.cardType == CardType.All)
            {
                throw RowError(ContentFiles.Cards, i, card.id, "cardType", "\"All\" is a draw filter, not a kind of card.");
            }

            // Only crop cards need rows in the crop tables; other kinds are done once their id and
            // type have passed.
            if (card.cardType != CardType.Crop)
            {
                continue;
            }

            RequireCropRow(crops, ContentFiles.Crops, i, card.id);
            RequireCropRow(yields, ContentFiles.CropYields, i, card.id);
            RequireCropRow(traits, ContentFiles.CropTraits, i, card.id);
        }

        foreach (var id in UserData.CropsDealtByRules)
        {
            // The null-conditional read makes a missing card compare as null, which differs from
            // Crop, so one test refuses both an absent card and a card of another kind.
            if (tables.cardConfig.GetConfig(id)?.cardType != CardType.Crop)
            {
                throw new ContentException($"{ContentFiles.Cards}: needs a crop card \"{id}\"; the player's crop pool starts with or unlocks it.");
            }
        }

        // Skills only have to exist; unlike the crops above, their card type is not checked.
        foreach (var id in UserData.SkillsDealtByRules)
        {
            if (tables.cardConfig.GetConfig(id) is null)
            {
                throw new ContentException($"{ContentFiles.Cards}: needs a card \"{id}\"; the player's skill pool starts with it.");
            }
        }

        ValidateCropRows(tables);
        ValidateCombinations(tables);
        ValidateCardKeys(tables);
    }

    private static void RequireCropRow(HashSet<CardID> rows, string file, int index, CardID id)
    {
        if (!rows.Contains(id))
        {
            throw RowError(ContentFiles.Cards, index, id, "id", $"a crop card needs a row in {file}.");
        }
    }

    /// <summary>
    /// Covers the reverse of the check in ValidateCards: there a crop card must have its rows, here
    /// a row must belong to a crop card. Together they keep the card table and the three crop
    /// tables in step.
    /// </summary>
    private static void ValidateCropRows(ContentTables tables)
    {
        var crops = tables.cropConfig.Collection;
        for (var i = 0; i < crops.Count; i++)
        {
            RequireCropCard(tables, ContentFiles.Crops, i, crops[i].id, "id");
        }

        var traits = tables.cropTraitConfig.Collection;
        for (var i = 0; i < traits.Count; i++)
        {
            RequireCropCard(tables, ContentFiles.CropTraits, i, traits[i].id, "id");
        }

        var yields = tables.cropYieldConfig.Collection;
        for (var i = 0; i < yields.Count; i++)
        {
            var row = yields[i];
            RequireCropCard(tables, ContentFiles.CropYields, i, row.id, "id");
            // A duration of 1 passes and 0 is refused, while the two yields below may be 0.
            if (row.matureDuration < 1)
            {
                throw RowError(ContentFiles.CropYields, i, row.id, "matureDuration", "a crop grows for at least 1 cycle.");
            }

            if (row.goldYield < 0)
            {
                throw RowError(ContentFiles.CropYields, i, row.id, "goldYield", "must not be negative.");
            }

            if (row.expYield < 0)
            {
                throw RowError(ContentFiles.CropYields, i, row.id, "expYield", "must not be negative.");
            }
        }
    }

    private static void ValidateCombinations(ContentTables tables)
    {
        var combinations = tables.cardCombinationConfig.Collection;
        for (var i = 0; i < combinations.Count; i++)
        {
            var row = combinations[i];
            RequireCropCard(tables, ContentFiles.CardCombinations, i, row.id, row.id, "id");
            // Counts different parents, not entries: parents [A, A] give 1 and fail, [A, B, A]
            // give 2 and pass, and an empty list gives 0 and fails after the loop.
            var distinct = new HashSet<CardID>();
            for (var p = 0; p < row.parents.Count; p++)
            {
                RequireCropCard(tables, ContentFiles.CardCombinations, i, row.id, row.parents[p], $"parents[{p}]");
                if (row.parents[p] == row.id)
                {
                    throw RowError(ContentFiles.CardCombinations, i, row.id, $"parents[{p}]", "a hybrid cannot be its own parent.");
                }

                distinct.Add(row.parents[p]);
            }

            if (distinct.Count < 2)
            {
                throw RowError(ContentFiles.CardCombinations, i, row.id, "parents", "needs at least two different crops.");
            }
        }
    }

    /// <summary>
    /// Effect and object tables are keyed by card id, so their faults are reported by entry instead
    /// of row number. A card of any type may have such an entry.
    /// </summary>
    private static void ValidateCardKeys(ContentTables tables)
    {
        foreach (var id in tables.cardEffectConfig.Collection.Keys)
        {
            RequireCard(tables, ContentFiles.CardEffects, id);
        }

        foreach (var id in tables.cardObjectConfig.Collection.Keys)
        {
            RequireCard(tables, ContentFiles.CardObjects, id);
        }
    }

    private static void RequireCard(ContentTables tables, string file, CardID id)
    {
        if (tables.cardConfig.GetConfig(id) is null)
        {
            throw new ContentException($"{file}, entry \"{id}\": no such card in {ContentFiles.Cards}.");
        }
    }

    /// <summary>
    /// For rows whose own id is the card to check, so the same id serves as row key and as
    /// looked-up card.
    /// </summary>
    private static void RequireCropCard(ContentTables tables, string file, int index, CardID id, string field) =>
        RequireCropCard(tables, file, index, id, id, field);

    /// <summary>
    /// Here key names the row in the message and id is the card looked up. They differ for a
    /// combination's parents, where the fault must point to the hybrid's row but quote the parent.
    /// </summary>
    private static void RequireCropCard(ContentTables tables, string file, int index, CardID key, CardID id, string field)
    {
        var card = tables.cardConfig.GetConfig(id);
        if (card is null)
        {
            throw RowError(file, index, key, field, $"\"{id}\" has no row in {ContentFiles.Cards}.");
        }

        if (card.cardType != CardType.Crop)
        {
            throw RowError(file, index, key, field, $"\"{id}\" is a {card.cardType} card, not a crop.");
        }
    }
}
