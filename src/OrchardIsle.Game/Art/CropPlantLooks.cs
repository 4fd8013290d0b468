namespace OrchardIsle.Game.Art;

/// <summary>
/// Every crop kind's plant: how it grows and the fruit it carries. The fruit is the card icon's,
/// so the plant on the island matches the card in the hand.
/// </summary>
internal static class CropPlantLooks
{
    private const string CardIconPrefix = "card_";

    /// <summary>Crop kinds as the icon names key them, with the way each grows.</summary>
    public static readonly (string Kind, PlantForm Form)[] Kinds =
    [
        ("lemon", PlantForm.Tree),
        ("blueberry", PlantForm.Bush),
        ("lychee", PlantForm.Tree),
        ("tangerine", PlantForm.Tree),
        ("honeydew", PlantForm.Melon),
        ("ruby_lime", PlantForm.Tree),
        ("lavender_pear", PlantForm.Tree),
        ("grass_apple", PlantForm.Tree),
        ("mangosteen", PlantForm.Tree),
        ("rose_peach", PlantForm.Tree),
        ("dragonfruit", PlantForm.Vine),
        ("clover_guava", PlantForm.Bush),
        ("silver_starfruit", PlantForm.Tree),
        ("passionfruit", PlantForm.Vine),
        ("cloudberry", PlantForm.Bush),
        ("emerald_mango", PlantForm.Tree),
    ];

    /// <summary>The fruit of the card icon of <paramref name="kind"/>.</summary>
    /// <exception cref="System.InvalidOperationException">No card icon paints that kind.</exception>
    public static FruitLook FruitOf(string kind)
    {
        var cardIcon = CardIconPrefix + kind;
        foreach (var (name, look) in CardIconArt.Crops)
        {
            if (name == cardIcon)
            {
                return look;
            }
        }

        throw new System.InvalidOperationException($"No card icon paints the fruit of '{kind}'.");
    }
}
