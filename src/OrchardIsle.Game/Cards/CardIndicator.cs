using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The mark on a dragged card's visual that tells what dropping it on the card below would do.
/// This form is shown and hidden by the visual; what it says joins with the card kinds.
/// </summary>
public class CardIndicator : Component
{
    /// <summary>Refreshes the mark for <paramref name="source"/> hovering over <paramref name="target"/>.</summary>
    public virtual void UpdateIndicator(Card source, Card target)
    {
    }
}
