using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>
/// The game's core managers with the shipped content, a stamina and a harvest manager, a stand-in
/// dealer for cycle changes and a 1920×1080 screen canvas, onto which a test builds the HUD widget
/// it needs through the real rig and the shipped HUD look.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);
    public static readonly HudSettings Look = HudSettings.Load(RepositoryPaths.Content);

    public HudScene()
    {
        Game = new GameTestScene(Shipped);
        Dealer = new FakeDealer(Game);
        var managers = Scene.CreateObject("HUD Managers");
        Stamina = managers.AddComponent<StaminaManager>();
        Harvest = managers.AddComponent<HarvestManager>();
        var canvasObject = Scene.CreateObject("HUD Canvas");
        Canvas = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        Host.RunFrame();
    }

    public GameTestScene Game { get; }

    public FakeDealer Dealer { get; }

    public HeadlessHost Host => Game.Host;

    public Scene Scene => Game.Scene;

    public UserData UserData => Game.GameManager.userData;

    public StaminaManager Stamina { get; }

    public HarvestManager Harvest { get; }

    /// <summary>The canvas root the widgets go on.</summary>
    public RectTransform Canvas { get; }

    /// <summary>Builds a widget and lets it start.</summary>
    public T Build<T>(Func<RectTransform, T> build)
    {
        var widget = build(Canvas);
        Host.RunFrame();
        return widget;
    }

    /// <summary>Ends the cycle as the player does and waits for the whole change to finish.</summary>
    public void EndCycle()
    {
        Game.CycleSystem.EndCycle();
        if (!Host.RunUntil(() => !Game.ActionSystem.IsPerforming))
        {
            throw new InvalidOperationException("The cycle change did not finish.");
        }
    }

    public void Dispose() => Game.Dispose();
}
