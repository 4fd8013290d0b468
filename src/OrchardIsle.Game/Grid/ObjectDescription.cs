namespace OrchardIsle.Game.Grid;

/// <summary>What an object on the island is, for its tooltip: a title and one line, as the island
/// object table gives them.</summary>
public sealed class ObjectDescription : OrchardIsle.Engine.Scenes.Component
{
    public string title = string.Empty;

    public string text = string.Empty;
}
