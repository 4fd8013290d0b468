using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>Clips everything below its element to the element's screen rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
}
