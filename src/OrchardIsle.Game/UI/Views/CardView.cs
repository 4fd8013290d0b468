using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI.Views;

/// <summary>Marks the object that holds the cards of the hand; it has no behaviour of its own.</summary>
public sealed class CardView : Component
{
}
