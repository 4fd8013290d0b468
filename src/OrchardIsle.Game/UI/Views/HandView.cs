namespace OrchardIsle.Game.UI.Views;

/// <summary>The view holding the hand area; opening and closing it add nothing to a view's own.</summary>
public sealed class HandView : UIView
{
}
