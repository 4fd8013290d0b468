/*
 * Turns parsed card tables into config objects. List tables build one data object per row and
 * dictionary tables one value per CardID; both refuse a repeated key. Rows are checked for unknown
 * fields after each lambda returns, so a field added to the JSON must also be read here.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Config;

public static partial class ContentLoader
{
    internal static CardConfig ReadCards(ContentFile file) => new()
    {
        Collection = file.ReadList("id", row => new CardConfigData
        {
            id = row.Enum<CardID>("id"),
            cardType = row.Enum<CardType>("cardType"),
            name = row.String("name"),
            icon = row.String("icon"),
        }),
    };

    internal static CardObjectConfig ReadCardObjects(ContentFile file) => new()
    {
        Collection = file.ReadDictionary<CardID, string>((entry, _) => entry.AsString()),
    };

    internal static CardEffectConfig ReadCardEffects(ContentFile file, EffectRegistry effects) => new()
    {
        Collection = file.ReadDictionary<CardID, List<Effect>>((entry, _) => entry.AsRows(EffectRegistry.EffectField, effects.Create)),
    };

    /// <summary>
    /// The id is the row's unique key, so a card has one list of parents: a second row for
    /// EmeraldMango stops the load.
    /// </summary>
    internal static CardCombinationConfig ReadCardCombinations(ContentFile file) => new()
    {
        Collection = file.ReadList("id", row => new CardCombinationConfigData
        {
            id = row.Enum<CardID>("id"),
            parents = row.EnumList<CardID>("parents"),
        }),
    };

    internal static CardAppearanceConfig ReadCardAppearances(ContentFile file) => new()
    {
        Collection = file.ReadList("generation", row => new CardAppearanceConfigData
        {
            generation = row.Int("generation"),
            cardColor = row.Color("cardColor"),
        }),
    };
}
