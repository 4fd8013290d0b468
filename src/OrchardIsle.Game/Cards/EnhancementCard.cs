using System;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Cards;

/// <summary>A card meant to improve an object on the island; it behaves as a plain card and keeps
/// the object and tile it would work on.</summary>
public class EnhancementCard : Card
{
    // Listeners may subscribe already; nothing in the game raises these drags yet.
#pragma warning disable CS0067, IDE1006 // the drag hooks keep the names the card kinds share
    public event Action? onStartDrag;
    public event Action? onEndDrag;
#pragma warning restore CS0067, IDE1006

    /// <summary>The object the card would improve, or null.</summary>
    public GridObject? targetObject;

    /// <summary>The tile the card points at, or null.</summary>
    public GridTile? rootTile;
}
