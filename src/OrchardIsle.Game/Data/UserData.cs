using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data;

/// <summary>
/// The player's state for one run, with its change events. This first form holds the hand and
/// the supply level that the cycle flow reads; the rest of the player's data (resources, levels,
/// pools, unlocks, statistics) joins it with the content tables.
/// </summary>
public sealed partial class UserData
{
    /// <summary>Crop cards dealt per cycle until the supply logistics table provides the value.</summary>
    private const int StartingDeliveryVolume = 5;

    /// <summary>Identifiers of the cards in hand, in order of arrival; duplicates allowed.</summary>
    public List<CardID> CurrentHand { get; } = [];

    /// <summary>The hand limit that draws respect.</summary>
    public int MaxHandSize { get; set; } = 20;

    /// <summary>Level of the supply logistics track.</summary>
    public int DeliveryVolumeLevel { get; set; }

    /// <summary>Crop cards dealt into the hand at the start of each cycle.</summary>
    public int DeliveryVolume => StartingDeliveryVolume;

    public bool IsHandFull => CurrentHand.Count >= MaxHandSize;

    /// <summary>Raised when a card id is added to the hand list, before <see cref="OnHandChanged"/>.</summary>
    public event Action<CardID>? OnCardAddedToHand;

    /// <summary>Raised after every change of the hand list.</summary>
    public event Action? OnHandChanged;

    /// <summary>Prepares the run's data once the game manager exists.</summary>
    public void LoadData()
    {
    }

    /// <summary>Appends <paramref name="id"/> to the hand (callers test <see cref="IsHandFull"/>).</summary>
    public void AddCardToHand(CardID id)
    {
        CurrentHand.Add(id);
        OnCardAddedToHand?.Invoke(id);
        OnHandChanged?.Invoke();
    }

    /// <summary>Removes the first occurrence of <paramref name="id"/>; nothing when the hand has none.</summary>
    public void RemoveCardFromHand(CardID id)
    {
        if (CurrentHand.Remove(id))
        {
            OnHandChanged?.Invoke();
        }
    }
}
