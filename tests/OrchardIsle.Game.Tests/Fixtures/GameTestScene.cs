using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>A headless scene with the game's core managers, as the game scene wires them. Given
/// content tables, a config manager holding them comes first, before the game manager.</summary>
internal sealed class GameTestScene : IDisposable
{
    public GameTestScene(ContentTables? content = null)
    {
        Host = new HeadlessHost();
        var managers = Scene.CreateObject("Managers");
        if (content is not null)
        {
            managers.AddComponent<ConfigManager>().Use(content);
        }

        GameManager = managers.AddComponent<GameManager>();
        ActionSystem = managers.AddComponent<ActionSystem>();
        CycleSystem = managers.AddComponent<CycleSystem>();
        CardController = Scene.CreateObject("Hand").AddComponent<CardController>();
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public GameManager GameManager { get; }

    public ActionSystem ActionSystem { get; }

    public CycleSystem CycleSystem { get; }

    public CardController CardController { get; }

    public void Dispose() => Host.Dispose();
}
