using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// A card that places an object on the island.
/// </summary>
/// <remarks>This form only knows which object that is; placing it is being written.</remarks>
public class PlaceableCard : Card
{
    /// <summary>Template of the grid object the card places, from the card-object table; null when it places none.</summary>
    public Template? objectPrefab;
}
