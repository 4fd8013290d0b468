using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The market, a place of its own across the water: stalls along a boardwalk, the sea behind, and
/// its two boards. The research board opens the research view; the contract board opens the view
/// the view manager knows as its contract view, and stands only while there is one. Back sails
/// home: the main tracks return and the market closes behind the screen transition; a market
/// closed any other way brings the main tracks back as it closes.
/// </summary>
public sealed class MarketView : UIView
{
    private readonly Action back;
    private readonly Action closeMarket;
    private readonly Action openResearch;
    private readonly Action openContracts;
    private CustomUIButton? wiredBack;
    private CustomUIButton? wiredResearch;
    private CustomUIButton? wiredContracts;

    public MarketView()
    {
        back = Back;
        closeMarket = Close;
        openResearch = OpenResearch;
        openContracts = OpenContracts;
    }

    public CustomUIButton? backButton;

    /// <summary>The research board, which opens <see cref="researchView"/>.</summary>
    public CustomUIButton? researchBoardButton;

    /// <summary>The contract board, which opens the view manager's contract view.</summary>
    public CustomUIButton? contractBoardButton;

    /// <summary>The contract board's object, shown only while there is a contract view.</summary>
    public SceneObject? contractBoard;

    /// <summary>What stands in the contract board's place while there is none.</summary>
    public SceneObject? contractBoardStandIn;

    public UIView? researchView;

    /// <summary>Sails home: the main tracks, and the market closed at the transition's covered midpoint.</summary>
    public void Back()
    {
        PlayIslandMusic();
        if (viewManager?.transitionController is { } transition)
        {
            transition.PlayTransitionSequence(closeMarket);
        }
        else
        {
            Close();
        }
    }

    protected override void OnStart()
    {
        // Whatever code hung on the back button before, it now only leads home.
        if (backButton is not null)
        {
            backButton.RemoveAllClickListeners();
            backButton.onClick += back;
            wiredBack = backButton;
        }

        if (researchBoardButton is not null)
        {
            researchBoardButton.onClick -= openResearch;
            researchBoardButton.onClick += openResearch;
            wiredResearch = researchBoardButton;
        }

        if (contractBoardButton is not null)
        {
            contractBoardButton.onClick -= openContracts;
            contractBoardButton.onClick += openContracts;
            wiredContracts = contractBoardButton;
        }

        ShowContractBoard();
    }

    /// <summary>Raised each time the market opens.</summary>
    public event Action? OnMarketOpenedEvent;

    protected override void OnOpen()
    {
        ShowContractBoard();
        OnMarketOpenedEvent?.Invoke();
    }

    protected override void OnClose()
    {
        // The boards' views belong to the market and leave with it.
        researchView?.Close();
        viewManager?.contractView?.Close();

        // Closed other than by Back (every view closed at once), the market takes its music along too.
        PlayIslandMusic();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        wiredBack?.onClick -= back;
        wiredResearch?.onClick -= openResearch;
        wiredContracts?.onClick -= openContracts;
    }

    /// <summary>The main tracks again, unless they already play: Back switches as it sets out, and
    /// the market closing behind the transition then picks no second track.</summary>
    private static void PlayIslandMusic()
    {
        if (MusicManager.TryGetInstance(out var music) && music.IsMarketPlaylist)
        {
            music.PlayMainTracks();
        }
    }

    private void ShowContractBoard()
    {
        var hasBoard = viewManager?.contractView is not null;
        contractBoard?.SetActive(hasBoard);
        contractBoardStandIn?.SetActive(!hasBoard);
    }

    private void OpenResearch() => researchView?.Open(true);

    private void OpenContracts() => viewManager?.contractView?.Open(true);
}
