using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Art;

/// <summary>The names of the island's painted sprites: tiles per terrain and corner shape, water,
/// props, starting objects and the outlines drawn over tiles.</summary>
public static class IslandSpriteNames
{
    public const string ShallowWater = "water_shallow";
    public const string DeepWater = "water_deep";

    /// <summary>A raised tile: its diamond top with the earth of its sides below.</summary>
    public const string Plateau = "tile_plateau";

    public const string GrassTuft = "decor_grass_tuft";
    public const string Flowers = "decor_flowers";
    public const string Shell = "decor_shell";

    public const string Rock = "object_rock";
    public const string Stump = "object_stump";
    public const string Chest = "object_chest";

    /// <summary>Suffix of a breakable object's sprite once it has taken a hit.</summary>
    public const string CrackedSuffix = "_cracked";

    private static readonly string[] SoilTiles = ["tile_soil", "tile_soil_top", "tile_soil_bottom", "tile_soil_left", "tile_soil_right"];
    private static readonly string[] CoastTiles = ["tile_coast", "tile_coast_top", "tile_coast_bottom", "tile_coast_left", "tile_coast_right"];
    private static readonly string[] Outlines = ["outline_hover", "outline_hover_top", "outline_hover_bottom", "outline_hover_left", "outline_hover_right"];
    private static readonly string[] Indicators = ["outline_place", "outline_place_top", "outline_place_bottom", "outline_place_left", "outline_place_right"];

    /// <summary>Every corner shape, in the order the per-corner names are kept.</summary>
    public static readonly CornerType[] Corners = [CornerType.None, CornerType.Top, CornerType.Bottom, CornerType.Left, CornerType.Right];

    /// <summary>The ground tile of a tile on layer 0 with its terrain and corner shape.</summary>
    public static string Tile(TerrainType terrain, CornerType corner) =>
        (terrain == TerrainType.Coastal ? CoastTiles : SoilTiles)[(int)corner];

    /// <summary>The hover outline shaped to a corner.</summary>
    public static string HoverOutline(CornerType corner) => Outlines[(int)corner];

    /// <summary>The placement indicator shaped to a corner.</summary>
    public static string PlacementIndicator(CornerType corner) => Indicators[(int)corner];

    /// <summary>The sprite of a decoration by the name a level's legend gives it; null for an unknown one.</summary>
    public static string? Decoration(string legendName) => legendName switch
    {
        "GrassTuft" => GrassTuft,
        "Flowers" => Flowers,
        "Shell" => Shell,
        _ => null,
    };
}
