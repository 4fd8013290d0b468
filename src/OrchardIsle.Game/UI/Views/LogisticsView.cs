namespace OrchardIsle.Game.UI.Views;

/// <summary>A view of the logistics tracks on their own; it adds nothing to a view.</summary>
public sealed class LogisticsView : UIView
{
}
