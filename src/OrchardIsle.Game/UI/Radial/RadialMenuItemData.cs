namespace OrchardIsle.Game.UI.Radial;

/// <summary>One row of the radial menu's item table: what a slice shows and the action it runs.</summary>
public sealed class RadialMenuItemData
{
    /// <summary>The title shown in the hub while the slice is highlighted.</summary>
    public string title = string.Empty;

    /// <summary>The sprite of the slice's icon.</summary>
    public string icon = string.Empty;

    /// <summary>The registered action the slice runs (<see cref="RadialActionIds"/>).</summary>
    public string action = string.Empty;

    /// <summary>Where the slice sits: slices go clockwise from the arc's left end by rising order.</summary>
    public int order;

    /// <summary>The sound effect played when the slice is selected.</summary>
    public string sound = string.Empty;
}
