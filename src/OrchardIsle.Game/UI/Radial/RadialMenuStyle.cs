using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>
/// The radial menu's look and feel, read from content/ui/radial-menu.json: the arc, the ring's
/// radii (hundreds of reference-canvas units, measured on the drawn ring), how long the right
/// button is held still and how far the pointer may stray meanwhile (screen pixels), the icon and
/// title sizes, colours and sounds. A field left out keeps the value below.
/// </summary>
public sealed record RadialMenuStyle
{
    public const string FileName = "ui/radial-menu.json";

    /// <summary>Largest authored radius: a ring 1000 canvas units across fills the reference height.</summary>
    public const float MaxRadius = 5f;

    public float MenuAngle { get; init; } = 360f;

    public float InnerRadius { get; init; } = 0.9f;

    public float OuterRadius { get; init; } = 2.2f;

    /// <summary>Seconds the right button is held still before the menu opens.</summary>
    public float HoldSeconds { get; init; } = 0.45f;

    /// <summary>How far the pointer may move during the hold, in screen pixels, before the hold restarts.</summary>
    public float MovementThreshold { get; init; } = 12f;

    /// <summary>The hold ring's diameter, in canvas units.</summary>
    public float HoldRingSize { get; init; } = 96f;

    /// <summary>The hold ring shows once the hold is this far along (0 to 1).</summary>
    public float HoldRingShowsAt { get; init; } = 0.2f;

    public float IconSize { get; init; } = 96f;

    /// <summary>How much a highlighted icon grows.</summary>
    public float HighlightScale { get; init; } = 1.25f;

    public float TitleSize { get; init; } = 34f;

    public Color RingColor { get; init; } = Color.FromHex("#7A4424F0");

    public Color SelectionColor { get; init; } = Color.FromHex("#F5B93E");

    public Color HubColor { get; init; } = Color.FromHex("#FFF6E0");

    public Color TitleColor { get; init; } = Color.FromHex("#4A2E1F");

    public Color DividerColor { get; init; } = Color.FromHex("#4A2E1FB0");

    /// <summary>An icon's tint while its action cannot run now.</summary>
    public Color UnavailableTint { get; init; } = Color.FromHex("#FFFFFF66");

    public string OpenSound { get; init; } = "Snap";

    public string HighlightSound { get; init; } = "Click";

    /// <summary>Played when the selected action cannot run now.</summary>
    public string RefusedSound { get; init; } = "Error";

    /// <summary>Drawing order of the menu's canvas: above the HUD and the hand, below the start screen.</summary>
    public int SortOrder { get; init; } = 250;
}
