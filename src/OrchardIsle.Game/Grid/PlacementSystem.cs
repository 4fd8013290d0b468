using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// The placement controller: which object is being placed on the island. This first form holds
/// the placement state that grid objects end when they are confirmed or cancelled; following the
/// pointer, snapping and the tile indicators join it with the placement work.
/// </summary>
public sealed class PlacementSystem : Singleton<PlacementSystem>
{
    /// <summary>The object being placed, or null.</summary>
    public GridObject? currentObject;

    /// <summary>The tile the object is snapped to, or null.</summary>
    public GridTile? rootTile;

    private bool isPlacingObject;

    public bool IsPlacingObject => isPlacingObject;

    /// <summary>Begins placing <paramref name="objectToPlace"/>, ending any placement that was running.</summary>
    public void StartPlacement(GridObject objectToPlace)
    {
        CompletePlacement();
        currentObject = objectToPlace;
        rootTile = null;
        isPlacingObject = true;
    }

    /// <summary>Ends the placement: nothing is being placed any more.</summary>
    public void CompletePlacement()
    {
        isPlacingObject = false;
        currentObject = null;
        rootTile = null;
    }

    /// <summary>Stops following the pointer; the object stays current.</summary>
    public void PausePlacement() => isPlacingObject = false;
}
