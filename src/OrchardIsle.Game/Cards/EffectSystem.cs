using System.Collections;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Cards;

/// <summary>Turns each effect of a played card into its game action, performed as a reaction.</summary>
public sealed class EffectSystem : Component
{
    /// <summary>Asks the action's effect for its game action on the action's targets and queues it.</summary>
    public IEnumerator PerformEffectPerformer(PerformEffectGA performEffect)
    {
        ActionSystem.Instance.AddReaction(performEffect.Effect.GetGameAction(performEffect.Targets));
        yield return null;
    }

    protected override void OnEnabled()
    {
        ActionSystem.DetachPerformer<PerformEffectGA>();
        ActionSystem.AttachPerformer<PerformEffectGA>(PerformEffectPerformer);
    }

    protected override void OnDisabled() => ActionSystem.DetachPerformer<PerformEffectGA>();
}
