namespace OrchardIsle.Engine.Tests.Fixtures;

/// <summary>A recorder that switches itself off in its own creation hook.</summary>
internal sealed class DisablesItselfWhenCreated : HookRecorder
{
    public DisablesItselfWhenCreated() => InCreated = () => Enabled = false;
}
