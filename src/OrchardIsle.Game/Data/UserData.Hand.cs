using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>The crop pool a run starts with.</summary>
    public static readonly IReadOnlyList<CardID> StartingCrops = [CardID.Lemon, CardID.Blueberry, CardID.Lychee];

    /// <summary>The skill pool a run starts with.</summary>
    public static readonly IReadOnlyList<CardID> StartingSkills = [CardID.Retain, CardID.Draw];

    /// <summary>Every crop that the rules put into the crop pool: the starting crops and those that orchard upgrades unlock.</summary>
    public static readonly IReadOnlyList<CardID> CropsDealtByRules = [CardID.Lemon, CardID.Blueberry, CardID.Lychee, CardID.Tangerine, CardID.Honeydew];

    /// <summary>Every skill that the rules put into the skill pool.</summary>
    public static readonly IReadOnlyList<CardID> SkillsDealtByRules = StartingSkills;

    /// <summary>Raised when a card id is added to the hand list, before <see cref="OnHandChanged"/>.</summary>
    public event Action<CardID>? OnCardAddedToHand;

    /// <summary>Raised after every change of the hand list.</summary>
    public event Action? OnHandChanged;

    /// <summary>The lowest generation a crop card is drawn at; set to 1 by research GeneticEvolution.</summary>
    public int StartCropGeneration { get; set; }

    /// <summary>The highest generation evolving reaches; set to 4 by research LimitBreak.</summary>
    public int MaxCropGeneration { get; set; } = 2;

    /// <summary>Identifiers of the cards in hand, in order of arrival; duplicates allowed.</summary>
    public List<CardID> CurrentHand { get; } = [];

    /// <summary>The crop pool from which crop cards are drawn.</summary>
    public List<CardID> AvailableCrops { get; } = [.. StartingCrops];

    /// <summary>The skill pool from which skill cards are drawn.</summary>
    public List<CardID> AvailableSkills { get; } = [.. StartingSkills];

    /// <summary>Crop cards per cycle of a hand-draw sequence that no rule of play starts; the cycle's draw uses <see cref="DeliveryVolume"/>.</summary>
    public int CropDrawEachTurn { get; set; } = 5;

    /// <summary>Skill cards per cycle; no rule reads it.</summary>
    public int SkillDrawEachTurn { get; set; } = 2;

    /// <summary>The hand limit that draws respect.</summary>
    public int MaxHandSize { get; set; } = 20;

    public bool IsHandFull => CurrentHand.Count >= MaxHandSize;

    /// <summary>Shuffles <see cref="AvailableCrops"/> in place (so its order changes) and returns a
    /// new list of its first <see cref="Biodiversity"/> crops: the kinds this cycle's draw may use.</summary>
    public List<CardID> CropDrawPool
    {
        get
        {
            AvailableCrops.Shuffle();
            return AvailableCrops.GetRange(0, Biodiversity);
        }
    }

    /// <summary>Appends <paramref name="id"/> to the hand (callers test <see cref="IsHandFull"/>),
    /// raises <see cref="OnCardAddedToHand"/>, then <see cref="OnHandChanged"/>.</summary>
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

    /// <summary>Records that a card of the hand became another kind (cross-pollination): the first
    /// <paramref name="from"/> becomes <paramref name="to"/>, so the card is found again when it
    /// leaves the hand. Nothing when the hand has no such card.</summary>
    public void ReplaceCardInHand(CardID from, CardID to)
    {
        var index = CurrentHand.IndexOf(from);
        if (index >= 0)
        {
            CurrentHand[index] = to;
            OnHandChanged?.Invoke();
        }
    }

    /// <summary>Adds a crop to the crop pool unless it is there already. Raises nothing.</summary>
    public void UnlockCard(CardID cardType)
    {
        if (!AvailableCrops.Contains(cardType))
        {
            AvailableCrops.Add(cardType);
        }
    }
}
