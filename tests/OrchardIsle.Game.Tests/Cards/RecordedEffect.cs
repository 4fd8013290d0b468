using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>An effect that keeps the targets it was given; its action writes its name to a trace when performed.</summary>
internal sealed class RecordedEffect(string name) : Effect
{
    public List<Card>? LastTargets { get; private set; }

    /// <summary>Registers the performer that records <see cref="RecordedAction"/>s.</summary>
    public static void AttachPerformer(List<string> trace) =>
        ActionSystem.AttachPerformer<RecordedAction>(action => Record(action, trace));

    public override GameAction GetGameAction(List<Card>? targets)
    {
        LastTargets = targets;
        return new RecordedAction(name);
    }

    private static IEnumerator Record(RecordedAction action, List<string> trace)
    {
        trace.Add(action.Name);
        yield return null;
    }
}

internal sealed class RecordedAction(string name) : GameAction
{
    public string Name { get; } = name;
}
