using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Market;

/// <summary>The HUD's market button: it takes the player to the market, unless the way there is
/// already under way or the market is open.</summary>
public sealed class MarketButton : Component
{
    private readonly Action clicked;
    private CustomUIButton? wiredButton;

    public MarketButton() => clicked = OnButtonClicked;

    public CustomUIButton? button;

    /// <summary>Goes to the market when nothing stands in the way (see <see cref="CanGoToMarket"/>).</summary>
    public void OnButtonClicked()
    {
        if (CanGoToMarket(ViewManager.Instance))
        {
            ViewManager.Instance!.GoToMarket();
        }
    }

    /// <summary>True when there is a market to go to, it is not open and no transition runs.</summary>
    public static bool CanGoToMarket(ViewManager? views) =>
        views?.marketView is { IsOpen: false } && views.transitionController is not { IsPlaying: true };

    protected override void OnStart()
    {
        if (button is not null)
        {
            wiredButton = button;
            button.onClick -= clicked;
            button.onClick += clicked;
        }
    }

    protected override void OnDestroyed() => wiredButton?.onClick -= clicked;
}
