using System;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>A subscription that converts the action to its concrete class for a typed callback.</summary>
internal sealed class TypedSubscription<T>(Action<T> callback) : Subscription
    where T : GameAction
{
    public override bool Wraps(object candidate) => candidate is Action<T> other && other == callback;

    public override void Invoke(GameAction action) => callback((T)action);
}
