namespace OrchardIsle.Game.Core.Actions;

/// <summary>A callback subscribed to the actions of one type, as the pipeline stores it.</summary>
internal abstract class Subscription
{
    /// <summary>Set when unsubscribed while its list was being walked; dropped when the walk ends.</summary>
    public bool IsRemoved { get; set; }

    /// <summary>True when this subscription wraps <paramref name="callback"/> (same receiver and handler).</summary>
    public abstract bool Wraps(object callback);

    public abstract void Invoke(GameAction action);
}
