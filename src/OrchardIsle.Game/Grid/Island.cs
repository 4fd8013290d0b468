using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Grid;

/// <summary>Marks the island's root object and leads to its grid.</summary>
public sealed class Island : Component
{
    public GridManager? gridManager;
}
