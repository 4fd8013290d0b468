using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>One row of the island-object table: a starting object by its legend name.</summary>
public sealed class IslandObjectData
{
    public string name = string.Empty;

    public IslandObjectKind kind;

    public string sprite = string.Empty;

    /// <summary>The tooltip's title and line when the pointer rests on the object.</summary>
    public string title = string.Empty;

    public string tooltip = string.Empty;

    /// <summary>Hit points of a breakable object.</summary>
    public int hp;

    /// <summary>The card a collectible gives.</summary>
    public CardID card;

    /// <summary>What the notice says when a collectible is taken; "{card}" stands for the card's name.</summary>
    public string notice = string.Empty;
}
