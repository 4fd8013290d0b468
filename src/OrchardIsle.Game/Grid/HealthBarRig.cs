using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Grid;

/// <summary>Builds the health bars by code: a <see cref="HealthBarManager"/> on a world-widget layer
/// and its bar template (a dark trough, the cream trailing drain under the ember hit points, all
/// faded out until a hit). Sizes are in interface units, 100 to a world unit.</summary>
public static class HealthBarRig
{
    private static readonly Vector2 BarSize = new(56f, 13f);

    /// <summary>Adds the health bars to <paramref name="scene"/>, drawn over the island.</summary>
    public static HealthBarManager Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layer = WorldWidgetLayer.Create(scene, "Health Bars");
        var manager = layer.SceneObject.AddComponent<HealthBarManager>();
        manager.healthBarPrefab = new Template("Health Bar", BuildBar);
        return manager;
    }

    private static void BuildBar(SceneObject barObject)
    {
        barObject.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        var bar = barObject.AddComponent<HealthBar>();
        bar.anchor = barObject.AddComponent<WorldAnchor>();
        bar.canvasGroup = barObject.AddComponent<CanvasGroup>();
        bar.canvasGroup.Alpha = 0f;
        bar.canvasGroup.BlocksRaycasts = false;

        var root = Layer(barObject, "Root", null);
        bar.root = root.Transform;
        Layer(root, "Back", CropSpriteNames.HealthBarBack);
        bar.easeHpFill = Fill(Layer(root, "Ease Hp Fill", CropSpriteNames.HealthBarTrail));
        bar.hpFill = Fill(Layer(root, "Hp Fill", CropSpriteNames.HealthBarFill));
    }

    private static SceneObject Layer(SceneObject parent, string name, string? sprite)
    {
        var layer = parent.Scene.CreateObject(name, parent.Transform);
        var rect = layer.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = BarSize;
        if (sprite is not null)
        {
            var image = layer.AddComponent<Image>();
            image.RaycastTarget = false;
            if (layer.Scene.Sprites.TryGet(sprite, out var painted))
            {
                image.Sprite = painted;
            }
        }

        return layer;
    }

    private static Image Fill(SceneObject layer)
    {
        var image = layer.GetComponent<Image>()!;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        image.FillAmount = 1f;
        return image;
    }
}
