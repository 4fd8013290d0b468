using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>What the main scene is built from: the loaded tables and the content folder they came
/// from (the island level and its object table are read from there).</summary>
public sealed record MainSceneContent(ContentTables Tables, string ContentFolder)
{
    /// <summary>The island the game is played on, relative to the content folder.</summary>
    public string LevelPath { get; init; } = System.IO.Path.Combine("islands", "home.island");

    /// <summary>False to skip the start screen and deal the first hand at once.</summary>
    public bool ShowStartView { get; init; } = true;
}
