/*
 * Describes the fruit on each crop card and registers the card icons with the atlas builder. AddTo
 * walks the Crops table and gives each entry a callback into CropIconArt.Paint, then adds the four
 * skill cards, whose pictures come from SkillIconArt. The table has a second reader:
 * CropPlantLooks.FruitOf looks up a crop's fruit here by name, so the plants and crop icons take
 * their shape and colours from the same entries.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Art;

/// <summary>The card icons, registered under the names the card table's icon fields give them.</summary>
internal static class CardIconArt
{
    /// <summary>
    /// FruitOf finds an entry by "card_" plus the crop kind and throws when none matches, so
    /// renaming one here means renaming its kind in CropPlantLooks.Kinds too.
    /// </summary>
    internal static readonly (string Name, FruitLook Look)[] Crops =
    [
        ("card_lemon", Fruit(FruitShape.Round, 42f, 32f, "#FFF08A", "#E8B820", leaf: true)),
        ("card_blueberry", Fruit(FruitShape.Cluster, 23f, 23f, "#9DB8FF", "#3A4CA8", leaf: true, spots: 0)),
        ("card_lychee", Fruit(FruitShape.Round, 36f, 36f, "#FF9FA8", "#C8324A", leaf: true, spot: "#8E1E33", spots: 9)),
        ("card_tangerine", Fruit(FruitShape.Round, 40f, 35f, "#FFC870", "#EE6A1E", leaf: true)),
        ("card_honeydew", Fruit(FruitShape.Round, 44f, 38f, "#EAF8B8", "#9CC65A", leaf: false, spot: "#C6E08E", spots: 5)),
        ("card_ruby_lime", Fruit(FruitShape.Round, 38f, 33f, "#FF8F9E", "#B0203C", leaf: true)),
        ("card_lavender_pear", Fruit(FruitShape.Pear, 38f, 32f, "#E4D2FF", "#8A62C8", leaf: true)),
        ("card_grass_apple", Fruit(FruitShape.Round, 40f, 37f, "#D2F28A", "#5E9E30", leaf: true)),
        ("card_mangosteen", Fruit(FruitShape.Round, 38f, 36f, "#B47AB8", "#4A1E52", leaf: true)),
        ("card_rose_peach", Fruit(FruitShape.Round, 40f, 38f, "#FFD2B8", "#F06A7E", leaf: true)),
        ("card_dragonfruit", Fruit(FruitShape.Round, 34f, 42f, "#FF8FD0", "#C2187A", leaf: false, spot: "#9AD66A", spots: 6)),
        ("card_clover_guava", Fruit(FruitShape.Round, 38f, 36f, "#CFF0A0", "#4E9A3A", leaf: true, spot: "#FFB0C0", spots: 5)),
        ("card_silver_starfruit", Fruit(FruitShape.Star, 50f, 26f, "#FFFFFF", "#A8B4C4", leaf: false)),
        ("card_passionfruit", Fruit(FruitShape.Round, 38f, 38f, "#C890D8", "#5A2470", leaf: true, spot: "#E8C8F0", spots: 7)),
        ("card_cloudberry", Fruit(FruitShape.Cluster, 21f, 21f, "#FFE0A0", "#F0902A", leaf: true, spots: 0)),
        ("card_emerald_mango", Fruit(FruitShape.Round, 34f, 42f, "#A8F0B8", "#1E8A5A", leaf: true)),
    ];

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        for (var i = 0; i < Crops.Length; i++)
        {
            // The lambda needs its own copy of the look. The loop's i is one variable shared by
            // all the lambdas, and by the end it equals Crops.Length, past the last entry.
            var look = Crops[i].Look;
            builder.Add(Crops[i].Name, CropIconArt.Size, CropIconArt.Size, canvas => CropIconArt.Paint(canvas, look), pixelsPerUnit: pixelsPerUnit);
        }

        builder.Add("card_retain", CropIconArt.Size, CropIconArt.Size, SkillIconArt.Retain, pixelsPerUnit: pixelsPerUnit);
        builder.Add("card_duplicate", CropIconArt.Size, CropIconArt.Size, SkillIconArt.Duplicate, pixelsPerUnit: pixelsPerUnit);
        builder.Add("card_draw", CropIconArt.Size, CropIconArt.Size, SkillIconArt.Draw, pixelsPerUnit: pixelsPerUnit);
        builder.Add("card_fertilize", CropIconArt.Size, CropIconArt.Size, SkillIconArt.Fertilize, pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>
    /// Width and height become radii in texels, so a lemon of 42 by 32 is 84 wide. A cluster uses
    /// the width as each berry's radius, and a star takes the two as its pair of radii.
    /// </summary>
    private static FruitLook Fruit(FruitShape shape, float width, float height, string light, string deep, bool leaf, string spot = "#00000000", int spots = 0) =>
        new(shape, new Vector2(width, height), Color.FromHex(light), Color.FromHex(deep), leaf, Color.FromHex(spot), spots);
}
