using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tests.Fixtures;

/// <summary>A component with no behaviour, for finding objects and owning routines and calls.</summary>
internal sealed class Marker : Component
{
}
