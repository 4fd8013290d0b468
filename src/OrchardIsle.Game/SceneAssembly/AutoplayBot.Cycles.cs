using System;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot's rhythm of cycles. Each cycle opens once play is at rest as the autosave takes it (the
/// dealing flow, the growth wave and its harvests over), the hand lies still and a conversation
/// due has begun: then the pointer rests over the sky, the bot's dice are thrown anew from its
/// seed and the cycle's number, and what it remembers of the cycle before is forgotten. So the
/// bot's play in a cycle follows from the game as it stands, and a game saved at a cycle's end and
/// loaded again is played on the same way. A cycle ends when the stamina, the cards or the room is
/// used up.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Moves in one cycle after which the bot ends it anyway, should drops keep missing.</summary>
    private const int MovesPerCycleAtMost = 80;

    /// <summary>Mixed into the cycle's seed for the arranging dice, so they differ from the main ones.</summary>
    private const int ArrangingSeedMix = 0xA11A;

    private int seed = 1;
    private bool cycleOpened;
    private int decisionsThisCycle;

    /// <summary>Opens the cycle once the game is calm: the dice for it, and nothing carried over.</summary>
    private bool WaitForCycleOpening()
    {
        if (cycleOpened)
        {
            return false;
        }

        if (parts!.StartViewOpen())
        {
            return true;
        }

        // The pointer waits over the sky, clear of the hand, wherever the cycle before or the
        // start view left it.
        Apply(new BotGesture.Frame(RestingPoint, false, null));
        if (!RunAutosave.IsPlayAtRest() || !HandAtRest()
            || parts.Conversations is { WaitingCount: > 0 } conversations && conversations.IsCalm())
        {
            return true;
        }

        var cycleSeed = unchecked((seed * 1_000_003) + CycleSystem.Instance.currentCycle);
        random = new Random(cycleSeed);
        arranging = new Random(cycleSeed ^ ArrangingSeedMix);
        radialRandom = new Random(cycleSeed ^ RadialSeedMix);
        decisionsThisCycle = 0;
        idleFrames = 0;
        cycleOpened = true;
        return false;
    }

    private System.Numerics.Vector2 RestingPoint => new(Scene.Screen.Size.X * 0.5f, Scene.Screen.Size.Y * 0.1f);

    private static bool HandAtRest()
    {
        var hand = CardController.Instance.cards;
        for (var i = 0; i < hand.Count; i++)
        {
            if (!hand[i].hasDiscarded && !hand[i].IsDestroyed && !AtRest(hand[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when no card can be planted, no crop harvested and no pair combined: the
    /// stamina, the cards or the free tiles have run out. A card still flying in counts as one to play.</summary>
    private bool NothingLeftToDo()
    {
        CollectFreeTiles();
        var plantable = freeTiles.Count > 0 && CardActionRules.HasEnoughStamina(ActionType.PlantCrop) && HasCropCardInHand();
        CollectReadyCrops();
        var harvestable = readyCrops.Count > 0 && CardActionRules.HasEnoughStamina(ActionType.Harvest);
        CollectCombinations();
        return !plantable && !harvestable && combinations.Count == 0;
    }

    private static bool HasCropCardInHand()
    {
        var cardConfig = ConfigManager.Instance.cardConfig;
        var hand = CardController.Instance.cards;
        for (var i = 0; i < hand.Count; i++)
        {
            if (!hand[i].hasDiscarded && !hand[i].IsDestroyed && cardConfig.GetConfig(hand[i].cardID)?.cardType == CardType.Crop)
            {
                return true;
            }
        }

        return false;
    }
}
