using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Cards;

/// <summary>A slot whose card places something on the island: the card learns which object it places.</summary>
public sealed class PlaceableCardSlot : CardSlot
{
    /// <summary>The card inside the slot, set by the template.</summary>
    public PlaceableCard? placeableCard;

    public override void Initialize(CardID id)
    {
        base.Initialize(id);
        if (placeableCard is not null
            && ConfigManager.Instance.cardObjectConfig.Collection.TryGetValue(id, out var objectName)
            && GridObjectLibrary.TryGetInstance(out var library)
            && library.TryGet(objectName, out var template))
        {
            placeableCard.objectPrefab = template;
        }
    }
}
