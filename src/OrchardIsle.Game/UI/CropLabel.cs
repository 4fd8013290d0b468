using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI;

/// <summary>Marks an object as a crop's label; it has no behaviour of its own.</summary>
public sealed class CropLabel : Component
{
}
