namespace OrchardIsle.Game.Art;

/// <summary>The names of the radial menu's painted sprites.</summary>
public static class RadialSpriteNames
{
    /// <summary>A pale disc with a dark rim, tinted into the ring's wooden backdrop.</summary>
    public const string Ring = "radial_ring";

    /// <summary>A white disc with a soft glow, tinted into the selection bar.</summary>
    public const string Selection = "radial_selection";

    /// <summary>The hub in the ring's middle, where the highlighted title shows.</summary>
    public const string Hub = "radial_hub";

    /// <summary>The dark track of the hold ring at the pointer.</summary>
    public const string HoldTrack = "radial_hold_track";

    /// <summary>The hold ring's golden fill, swept as the hold goes on.</summary>
    public const string HoldFill = "radial_hold_fill";

    public const string MarketIcon = "radial_icon_market";

    public const string InventoryIcon = "radial_icon_inventory";

    public const string EndCycleIcon = "radial_icon_end_cycle";

    public const string OptionsIcon = "radial_icon_options";
}
