using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The mark on a dragged card's visual that tells what dropping it on the card below would do: a
/// glowing outline when an evolve or cross-pollination is possible and affordable, a stamina
/// bubble when it is possible but stamina is short, nothing otherwise.
/// </summary>
public class CardIndicator : Component
{
    /// <summary>The visual the indicator sits on; its card is the dragged one.</summary>
    public CardVisual? visual;

    /// <summary>Shown when the action is possible and affordable.</summary>
    public SceneObject? highlight;

    /// <summary>Shown when the action is possible but stamina is short.</summary>
    public SceneObject? staminaBubble;

    private Card? Card => visual?.parentCard;

    private Card? Under => Card?.hoverOverCard;

    /// <summary>Shows the mark for the card now under the dragged card.</summary>
    public void UpdateIndicator()
    {
        if (Card is null || Under is null)
        {
            return;
        }

        highlight?.SetActive(false);
        staminaBubble?.SetActive(false);
        ActionType action;
        if (CanCombine())
        {
            action = ActionType.Evolve;
        }
        else if (CanCrossPollinate())
        {
            action = ActionType.CrossPollinate;
        }
        else
        {
            return;
        }

        var affordable = CardActionRules.HasEnoughStamina(action);
        highlight?.SetActive(affordable);
        staminaBubble?.SetActive(!affordable);
    }

    /// <summary>The two cards are the same crop at the same generation and evolving is learned.</summary>
    public bool CanCombine() =>
        Card is { } card && Under is { } under
        && CardActionRules.IsUnlocked(TechniqueType.Combine)
        && card.Generation == under.Generation
        && card.cardID == under.cardID;

    /// <summary>The two cards form a hybrid at the same generation and cross-pollinating is learned.</summary>
    public bool CanCrossPollinate() =>
        Card is { } card && Under is { } under
        && CardActionRules.IsUnlocked(TechniqueType.CrossPollinate)
        && card.cardCombinationConfig.GetCombinationResult(card.cardID, under.cardID) != CardID.None
        && card.Generation == under.Generation;
}
