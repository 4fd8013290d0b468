/*
 * Ties scrolling to the view's open state and the close button to the view's own Close, from start
 * until destruction.
 */
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Views;

/// <summary>The research board: a scrolling list of research slots, scrolled only while open.</summary>
public sealed class ResearchView : UIView
{
    /// <summary>
    /// The button actually subscribed to, so OnDestroyed unhooks that one even if closeButton has
    /// been reassigned since.
    /// </summary>
    private CustomUIButton? wiredClose;
    private System.Action? close;

    /// <summary>The scroll area of the slots.</summary>
    public ScrollArea? scroll;

    public CustomUIButton? closeButton;

    protected override void OnStart()
    {
        if (closeButton is not null)
        {
            close ??= Close;
            // Removing first keeps a repeated start from subscribing the same button twice.
            closeButton.onClick -= close;
            closeButton.onClick += close;
            wiredClose = closeButton;
        }

        // A view already open by now keeps its scrolling.
        if (!IsOpen)
        {
            scroll?.Enabled = false;
        }
    }

    protected override void OnOpen() => scroll?.Enabled = true;

    protected override void OnClose() => scroll?.Enabled = false;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (close is not null)
        {
            wiredClose?.onClick -= close;
        }
    }
}
