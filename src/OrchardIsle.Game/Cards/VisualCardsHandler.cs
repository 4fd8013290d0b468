using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Cards;

/// <summary>Parent of every card visual, so the visuals draw together above the hand's slots.</summary>
public sealed class VisualCardsHandler : Component
{
    /// <summary>The handler of the running scene, or null when there is none.</summary>
#pragma warning disable IDE1006 // the hand's code reads the handler under this name
    public static VisualCardsHandler? instance { get; private set; }
#pragma warning restore IDE1006

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
