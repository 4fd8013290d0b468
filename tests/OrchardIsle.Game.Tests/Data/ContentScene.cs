using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Storage;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Tests.Config;

namespace OrchardIsle.Game.Tests.Data;

/// <summary>A headless scene with a config manager holding the shipped content and a game
/// manager created after it, as the game scene orders them; preferences live in memory.</summary>
internal sealed class ContentScene : IDisposable
{
    private static readonly ContentTables ShippedTables = ContentLoader.Load(ContentFolder.Shipped);

    private readonly IPreferenceStore previousStore;

    public ContentScene(int seed = 1)
    {
        previousStore = Preferences.Store;
        Preferences.Store = Store;
        Host = new HeadlessHost(seed);
        var managers = Host.Scene.CreateObject("Managers");
        Config = managers.AddComponent<ConfigManager>();
        Config.Use(ShippedTables);
        GameManager = managers.AddComponent<GameManager>();
    }

    public HeadlessHost Host { get; }

    public ConfigManager Config { get; }

    public GameManager GameManager { get; }

    public UserData UserData => GameManager.userData;

    public MemoryPreferenceStore Store { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        Preferences.Store = previousStore;
    }
}
