using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Bench;

/// <summary>The managers a benchmark scene starts from: the content tables, the player's data and
/// the action pipeline, on one object left inactive so the caller can add the managers its frame
/// needs before any of them comes to life.</summary>
internal static class BenchManagers
{
    public static SceneObject Create(Scene scene, out GameManager game)
    {
        var managers = scene.CreateObject("Managers", active: false);
        managers.AddComponent<ConfigManager>().Use(ContentLoader.Load(ContentFolders.Content()));
        game = managers.AddComponent<GameManager>();
        managers.AddComponent<ActionSystem>();
        return managers;
    }
}
