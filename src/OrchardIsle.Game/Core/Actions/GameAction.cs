using System.Collections.Generic;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>
/// A change to the game, performed by <see cref="ActionSystem"/> with its subscribers and
/// performer. The three lists collect the reactions that code adds while the matching step of
/// this action's flow runs; each reaction is then performed as a whole flow of its own.
/// </summary>
public abstract class GameAction
{
    /// <summary>Reactions added by the pre-subscribers; performed right after them, before the performer.</summary>
    public List<GameAction> PreReaction { get; } = [];

    /// <summary>Reactions added by the performer; performed right after it.</summary>
    public List<GameAction> PerformReactions { get; } = [];

    /// <summary>Reactions added by the post-subscribers; performed last of all.</summary>
    public List<GameAction> PostReactions { get; } = [];
}
