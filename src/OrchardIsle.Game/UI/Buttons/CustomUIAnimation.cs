using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>A small animated widget of the interface that plays on request.</summary>
public class CustomUIAnimation : Component
{
    /// <summary>Plays the widget's animation; the base does nothing.</summary>
    public virtual void PlayAnimation()
    {
    }
}
