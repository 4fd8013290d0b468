using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Bench;

/// <summary>Builds the interface the frame benchmarks draw: a mix of every kind of image.</summary>
internal static class BenchCanvas
{
    /// <summary>An element with its top-left corner at <paramref name="position"/> in its parent.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var sceneObject = parent.Scene.CreateObject(name, parent.Transform);
        var rect = sceneObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return sceneObject;
    }

    /// <summary>Gives image number <paramref name="index"/> its kind in turn: plain, sliced, rounded or radially filled.</summary>
    public static void Vary(Image image, int index, Sprite frameSprite)
    {
        switch (index % 4)
        {
            case 1:
                image.Sprite = frameSprite;
                image.Type = ImageType.Sliced;
                break;
            case 2:
                image.Type = ImageType.RoundedRectangle;
                break;
            case 3:
                image.FillMethod = FillMethod.Radial360;
                image.FillAmount = 0.4f;
                break;
        }
    }
}
