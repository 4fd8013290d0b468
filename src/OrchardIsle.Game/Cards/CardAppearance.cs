using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Cards;

/// <summary>A card's face. The base face shows nothing of the card; kinds of face dress it.</summary>
public class CardAppearance : Component
{
    /// <summary>Dresses the face for <paramref name="card"/> at <paramref name="generation"/>.</summary>
    public virtual void Initialized(Card card, int generation)
    {
    }
}
