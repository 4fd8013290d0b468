namespace OrchardIsle.Game.Core.Actions;

/// <summary>When a subscriber of an action runs: before or after the action's performer.</summary>
public enum ReactionTiming
{
    Pre = 0,
    Post = 1,
}
