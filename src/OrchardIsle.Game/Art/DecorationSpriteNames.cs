namespace OrchardIsle.Game.Art;

/// <summary>The names of the painted decorations the inventory places on the island, and of the
/// basket on the HUD button that opens the inventory.</summary>
public static class DecorationSpriteNames
{
    public const string Fence = "decoration_fence";
    public const string FlowerBed = "decoration_flower_bed";
    public const string TulipBed = "decoration_tulip_bed";
    public const string Lantern = "decoration_lantern";
    public const string Signpost = "decoration_signpost";
    public const string Bench = "decoration_bench";
    public const string Beehive = "decoration_beehive";
    public const string Scarecrow = "decoration_scarecrow";
    public const string Birdbath = "decoration_birdbath";

    public const string BasketIcon = "inventory_basket_icon";
}
