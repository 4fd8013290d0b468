using System.Collections.Generic;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>A card kind that records every combine attempt and whether the release was fully handled by then.</summary>
internal sealed class CombiningCard : Card
{
    public List<Card> Attempts { get; } = [];

    public bool HandStillDragging { get; private set; }

    public override void TryCombine(Card card)
    {
        Attempts.Add(card);
        HandStillDragging = CardController.Instance.isDraggingCard || isDragging;
    }
}
