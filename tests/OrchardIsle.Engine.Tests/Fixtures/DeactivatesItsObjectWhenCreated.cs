namespace OrchardIsle.Engine.Tests.Fixtures;

/// <summary>A recorder that deactivates its own object in its creation hook.</summary>
internal sealed class DeactivatesItsObjectWhenCreated : HookRecorder
{
    public DeactivatesItsObjectWhenCreated() => InCreated = () => SceneObject.SetActive(false);
}
