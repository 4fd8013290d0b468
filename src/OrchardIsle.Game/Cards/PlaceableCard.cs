namespace OrchardIsle.Game.Cards;

/// <summary>
/// A card that places an object on the island. This form only knows which object that is; placing
/// it joins with the card kinds.
/// </summary>
public class PlaceableCard : Card
{
    /// <summary>Name of the island object the card places, from the card-object table; null when it places none.</summary>
    public string? objectPrefab;
}
