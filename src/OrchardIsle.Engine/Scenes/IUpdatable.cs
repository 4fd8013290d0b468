namespace OrchardIsle.Engine.Scenes;

/// <summary>A component that does work every frame, before routines and tweens run.</summary>
public interface IUpdatable
{
    void Update();
}
