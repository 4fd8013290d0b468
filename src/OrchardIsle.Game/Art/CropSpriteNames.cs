using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The names of the crops' painted sprites: per crop kind its sprout, grown plant and small icon
/// (the icon under the name the crop table's <c>cropIcon</c> gives it), the dug plots per tile
/// corner shape, the growth wheel, the health bar and the crops' particles.
/// </summary>
public static class CropSpriteNames
{
    public const string WheelRing = "wheel_ring";
    public const string WheelFill = "wheel_fill";
    public const string WheelIconSpot = "wheel_icon_spot";

    /// <summary>The hourglass beside a growth wheel's count of cycles left.</summary>
    public const string CyclesLeftIcon = "icon_cycles_left";

    public const string HealthBarBack = "health_bar_back";
    public const string HealthBarFill = "health_bar_fill";
    public const string HealthBarTrail = "health_bar_trail";

    /// <summary>A soft round puff, for maturing and the wheel's pop.</summary>
    public const string Puff = "particle_puff";

    /// <summary>A clod of earth, thrown up when a crop is planted.</summary>
    public const string SoilClod = "particle_soil";

    private const string IconPrefix = "crop_";
    private const string SproutPrefix = "crop_sprout_";
    private const string PlantPrefix = "crop_plant_";

    private static readonly string[] Plots = ["plot", "plot_top", "plot_bottom", "plot_left", "plot_right"];
    private static readonly string[] PlotBorders = ["plot_border", "plot_border_top", "plot_border_bottom", "plot_border_left", "plot_border_right"];

    /// <summary>The small icon of a crop kind, keyed as the crop table keys it (<c>lemon</c>, <c>ruby_lime</c>).</summary>
    public static string Icon(string kind) => IconPrefix + kind;

    public static string Sprout(string kind) => SproutPrefix + kind;

    public static string Plant(string kind) => PlantPrefix + kind;

    /// <summary>The sprout of a crop shown by its icon's name; null when the icon is not a crop icon.</summary>
    public static string? SproutForIcon(string cropIcon) => KindOf(cropIcon) is { } kind ? Sprout(kind) : null;

    /// <summary>The grown plant of a crop shown by its icon's name; null when the icon is not a crop icon.</summary>
    public static string? PlantForIcon(string cropIcon) => KindOf(cropIcon) is { } kind ? Plant(kind) : null;

    /// <summary>The dug plot shaped to a tile corner.</summary>
    public static string Plot(CornerType corner) => Plots[(int)corner];

    /// <summary>The plot's rim shaped to a tile corner.</summary>
    public static string PlotBorder(CornerType corner) => PlotBorders[(int)corner];

    private static string? KindOf(string cropIcon) =>
        cropIcon.StartsWith(IconPrefix, System.StringComparison.Ordinal) && cropIcon.Length > IconPrefix.Length
            ? cropIcon[IconPrefix.Length..]
            : null;
}
