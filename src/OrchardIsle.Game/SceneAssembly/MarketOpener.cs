using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>Once play is under way and calm (the start screen closed, no flow running, a bot it
/// waits for finished), goes to the market and, when asked, opens its research board there, or
/// shows the closing screen instead, for a picture of it. Then it is done.</summary>
public sealed class MarketOpener : Component, IUpdatable
{
    /// <summary>What <see cref="show"/> can ask for.</summary>
    public enum Sight
    {
        Market = 1,
        ResearchBoard = 2,
        ClosingScreen = 3,
    }

    public MainSceneParts? parts;

    public Sight show = Sight.Market;

    /// <summary>A bot whose play comes first; none goes at once.</summary>
    public AutoplayBot? waitFor;

    private bool hasLeft;

    public void Update()
    {
        if (parts?.Market is not { } market || ViewManager.Instance is not { } views || parts.StartViewOpen()
            || waitFor is { IsFinished: false } || ActionSystem.Instance.IsPerforming)
        {
            return;
        }

        if (show == Sight.ClosingScreen)
        {
            market.ThankYou.Open(true);
            Enabled = false;
        }
        else if (!hasLeft)
        {
            hasLeft = true;
            views.GoToMarket();
        }
        else if (market.View.IsOpen)
        {
            if (show == Sight.ResearchBoard)
            {
                market.Research.Open(true);
            }

            Enabled = false;
        }
    }
}
