using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>A grid object that records the card it was made for and how its placement ended.</summary>
internal sealed class PlantedObject : GridObject
{
    public Card? Card { get; private set; }

    public int Confirmations { get; private set; }

    public int Cancellations { get; private set; }

    public override void InitData(Card card) => Card = card;

    public override void OnConfirmPlacement()
    {
        Confirmations++;
        base.OnConfirmPlacement();
    }

    public override void OnCancelPlacement()
    {
        Cancellations++;
        base.OnCancelPlacement();
    }
}
