using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Cards;

/// <summary>The slot of a card that places something on the island: setting it up also hands the
/// card the grid object it places.</summary>
public sealed class PlaceableCardSlot : CardSlot
{
    /// <summary>The placeable card inside the slot, set by the template.</summary>
    public PlaceableCard? placeableCard;

    public override void Initialize(CardID id)
    {
        base.Initialize(id);
        if (placeableCard is not null && PlaceableCard.TryGetObjectTemplate(id, out var template))
        {
            placeableCard.objectPrefab = template;
        }
    }
}
