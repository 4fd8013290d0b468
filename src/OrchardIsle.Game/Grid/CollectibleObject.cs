using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Grid;

/// <summary>A find on the island, such as a chest: clicking it puts its card in the hand and it is
/// gone, freeing the tile it held when it stands on one as a grid object.</summary>
public sealed class CollectibleObject : Component
{
    /// <summary>The card it gives.</summary>
    public CardID id;

    /// <summary>What the notice says when it is taken; "{card}" stands for the card's name.</summary>
    public string notice = string.Empty;

    /// <summary>Raised once, when the card has gone into the hand.</summary>
    public event Action<CollectibleObject>? OnCollectedEvent;

    private bool collected;

    /// <summary>Gives the card once; later clicks in the same frame find nothing to take.</summary>
    public void OnClicked()
    {
        if (collected)
        {
            return;
        }

        collected = true;
        GameManager.Instance.userData.AddCardToHand(id);
        OnCollectedEvent?.Invoke(this);
        if (SceneObject.TryGetComponent<GridObject>(out var spot))
        {
            spot.RemoveObject();
        }
        else
        {
            SceneObject.Destroy();
        }
    }
}
