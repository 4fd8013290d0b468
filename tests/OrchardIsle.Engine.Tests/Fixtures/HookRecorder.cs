using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tests.Fixtures;

/// <summary>
/// Writes down every hook and frame call it receives, and runs the test's own code inside any of
/// them, so a test can both provoke a situation and see what the engine did about it.
/// </summary>
internal class HookRecorder : Component, IUpdatable, ILateUpdatable
{
    /// <summary>The calls this component received, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>A log shared by several recorders; entries read "label.call".</summary>
    public List<string>? Journal { get; set; }

    public string Label { get; set; } = "";

    /// <summary>The label as it was when the creation hook ran.</summary>
    public string? LabelWhenCreated { get; private set; }

    public Action? InCreated { get; set; }

    public Action? InEnabled { get; set; }

    public Action? InStart { get; set; }

    public Action? InUpdate { get; set; }

    public Action? InLateUpdate { get; set; }

    public Action? InDisabled { get; set; }

    public Action? InDestroyed { get; set; }

    public int CountOf(string call) => Calls.FindAll(c => c == call).Count;

    void IUpdatable.Update() => Record(Hook.Update, InUpdate);

    void ILateUpdatable.LateUpdate() => Record(Hook.LateUpdate, InLateUpdate);

    protected override void OnCreated()
    {
        LabelWhenCreated = Label;
        Record(Hook.Created, InCreated);
    }

    protected override void OnEnabled() => Record(Hook.Enabled, InEnabled);

    protected override void OnStart() => Record(Hook.Start, InStart);

    protected override void OnDisabled() => Record(Hook.Disabled, InDisabled);

    protected override void OnDestroyed() => Record(Hook.Destroyed, InDestroyed);

    private void Record(string call, Action? then)
    {
        Calls.Add(call);
        Journal?.Add($"{Label}.{call}");
        then?.Invoke();
    }
}
