namespace OrchardIsle.Engine.Scenes;

/// <summary>A component that does work late in every frame, after routines and tweens ran.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
