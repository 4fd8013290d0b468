using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// Knows the main views: opens the start view when play begins, closes every view but the HUD at
/// once, and takes the player to the market behind the screen transition.
/// </summary>
public sealed class ViewManager : Component
{
    /// <summary>Every view that was active when the manager started, in no particular order.</summary>
    public readonly List<UIView> viewList = [];

    /// <summary>The hand area's view.</summary>
    public HandView? hudView;

    public StartView? startView;

    public UIView? optionsView;

    /// <summary>The menu Escape opens during play.</summary>
    public PauseMenuView? pauseMenuView;

    public UIView? journalView;

    public UIView? thankYouView;

    /// <summary>The market, opened behind the transition of <see cref="GoToMarket"/>.</summary>
    public MarketView? marketView;

    /// <summary>The contract board's view, which the market's contract board opens; null while
    /// the game has none, and the market then shows no contract board.</summary>
    public UIView? contractView;

    public static ViewManager? Instance { get; private set; }

    private System.Action? openMarket;

#pragma warning disable IDE1006 // the views reach the transition under this name
    public ScreenTransitionController? transitionController =>
        ScreenTransitionController.TryGetInstance(out var controller) ? controller : null;
#pragma warning restore IDE1006

    /// <summary>Closes every listed view that is not a HUD view.</summary>
    public void HideAllView()
    {
        for (var i = 0; i < viewList.Count; i++)
        {
            if (viewList[i] is not HUDView)
            {
                viewList[i].Close();
            }
        }
    }

    /// <summary>Opens the options view (with its intro) above whatever is open.</summary>
    public void OpenOptions() => optionsView?.Open(true);

    /// <summary>Closes every listed view that is not a HUD view, but <paramref name="keepOpen"/> and
    /// <paramref name="alsoKeepOpen"/>: a view closing the others for itself stays open.</summary>
    public void HideAllView(UIView? keepOpen, UIView? alsoKeepOpen = null)
    {
        for (var i = 0; i < viewList.Count; i++)
        {
            var view = viewList[i];
            if (view is not HUDView && view != keepOpen && view != alsoKeepOpen)
            {
                view.Close();
            }
        }
    }

    /// <summary>Switches to the market's music and plays the screen transition, which opens the
    /// market once the screen is covered.</summary>
    public void GoToMarket()
    {
        if (MusicManager.TryGetInstance(out var music))
        {
            music.PlayMarketTracks();
        }

        openMarket ??= OpenMarket;
        if (transitionController is { } transition)
        {
            transition.PlayTransitionSequence(openMarket);
        }
        else
        {
            OpenMarket();
        }
    }

    protected override void OnStart()
    {
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        viewList.Clear();
        Scene.FindAll(viewList);
        startView?.Open(true);
    }

    private void OpenMarket() => marketView?.Open(true);

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
