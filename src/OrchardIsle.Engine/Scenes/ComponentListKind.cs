namespace OrchardIsle.Engine.Scenes;

/// <summary>The scene's lists a component can be in, each keeping the component's index in it.</summary>
internal enum ComponentListKind
{
    Scene = 0,
    Class = 1,
    Updates = 2,
    LateUpdates = 3,
    Colliders = 4,
}
