using OrchardIsle.Game.Config;

namespace OrchardIsle;

/// <summary>What the command line chose to show and the content it loaded for it.</summary>
internal sealed record LaunchOptions(ContentTables Tables, string ContentFolder, bool Demo, bool Island = false)
{
    public const string DemoFlag = "--demo";
}
