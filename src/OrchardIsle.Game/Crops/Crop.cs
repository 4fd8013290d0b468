using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Crops;

/// <summary>A crop planted on the island. Harvest actions name the crop they harvested.</summary>
public class Crop : Component
{
}
