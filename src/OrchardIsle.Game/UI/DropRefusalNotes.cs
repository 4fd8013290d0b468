using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Tells the player why a card let go of over the island or another card was not played: a short
/// note in the quick-info bubble where the card was let go of ("Occupied", "Not enough stamina").
/// The card's visual shakes on its own; this only writes the reason.
/// </summary>
public sealed class DropRefusalNotes : Component
{
    /// <summary>The interface's texts, where the notes are kept.</summary>
    public UITexts? texts;

    private readonly Action<Card, DropRefusal, Vector2> showNote;
    private CardController? hand;

    public DropRefusalNotes() => showNote = ShowNote;

    protected override void OnStart()
    {
        if (CardController.TryGetInstance(out var found))
        {
            hand = found;
            hand.OnDropRefused += showNote;
        }
    }

    protected override void OnDestroyed()
    {
        if (hand is not null)
        {
            hand.OnDropRefused -= showNote;
        }
    }

    private void ShowNote(Card card, DropRefusal reason, Vector2 screenPoint)
    {
        if (LabellingManager.TryGetInstance(out var labels))
        {
            var key = NoteFor(reason);
            labels.ShowQuickNote(screenPoint, texts?[key] ?? key.ToString());
        }
    }

    /// <summary>The text of the note for <paramref name="reason"/>.</summary>
    private static UIText NoteFor(DropRefusal reason) => reason switch
    {
        DropRefusal.Occupied => UIText.DropOccupied,
        _ => UIText.DropNotEnoughStamina,
    };
}
