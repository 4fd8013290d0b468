/*
 * Hands the pieces that InventoryRig.Build has made and joined to its caller, which can then reach
 * them without searching the scene.
 */
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>The built inventory and placement mode, for the scene's host, its bot and its tests.</summary>
public sealed class InventoryParts
{
    public required InventoryView View { get; init; }

    public required SwipeController Pager { get; init; }

    public required PlaceableInventorySystem PlacementSwitch { get; init; }

    public required PlacementView PlacementView { get; init; }

    /// <summary>
    /// The same grid that PlacementView and PlacementSwitch were given, so a change to it reaches
    /// both.
    /// </summary>
    public required PlacementGrid Overlay { get; init; }

    public required RectTransform NextPageZone { get; init; }

    public required RectTransform PreviousPageZone { get; init; }

    public required RectTransform PagesArea { get; init; }

    public required CustomUIButton CloseButton { get; init; }

    public required PuillTag PutBackTag { get; init; }
}
