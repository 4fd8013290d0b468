using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// Builds the growth wheels by code: a <see cref="CropIndicatorManager"/> on a world-widget layer,
/// and its wheel template (a dark ring with a leafy radial fill swept clockwise from the top, the
/// crop's icon on a cream spot in the middle, the cycles left on a dark plate over the ring's foot,
/// and a puff of particles for the pop). Sizes are in interface units, 100 to a world unit: the
/// whole wheel stays narrower than half a tile and shorter than a tile's height, so the wheels of
/// neighbouring crops keep apart, and the count reads on sand and grass alike.
/// </summary>
public static class CropIndicatorRig
{
    private const float WheelSize = 38f;
    private const float IconSpotSize = 24f;
    private const float IconSize = 19f;
    private const float TextSize = 17f;
    private static readonly Vector2 PlateSize = new(34f, 18f);
    private static readonly Color TextColor = Color.FromHex("#FFF6E0");
    private static readonly Color PlateColor = Color.FromHex("#3B2418E6");

    private static readonly InlineSpriteTable CyclesLeftSprites = BuildCyclesLeftSprites();

    /// <summary>Adds the growth wheels to <paramref name="scene"/>, drawn over the island.</summary>
    public static CropIndicatorManager Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layer = WorldWidgetLayer.Create(scene, "Growth Wheels");
        var manager = layer.SceneObject.AddComponent<CropIndicatorManager>();
        manager.displayPrefab = new Template("Growth Wheel", BuildWheel);
        return manager;
    }

    private static void BuildWheel(SceneObject root)
    {
        var sprites = root.Scene.Sprites;
        root.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        var indicator = root.AddComponent<CropIndicator>();
        indicator.anchor = root.AddComponent<WorldAnchor>();

        var wheel = Element(root, "Progress Wheel", new Vector2(WheelSize), Vector2.Zero);
        indicator.progressWheel = wheel.Transform;
        var ring = wheel.SceneObject.AddComponent<Image>();
        ring.RaycastTarget = false;
        SetSprite(ring, sprites, CropSpriteNames.WheelRing);

        indicator.fill = Element(wheel.SceneObject, "Fill", new Vector2(WheelSize), Vector2.Zero).SceneObject.AddComponent<Image>();
        indicator.fill.RaycastTarget = false;
        SetSprite(indicator.fill, sprites, CropSpriteNames.WheelFill);
        indicator.fill.FillMethod = FillMethod.Radial360;
        indicator.fill.FillOrigin = FillOrigin.Top;
        indicator.fill.FillClockwise = true;
        indicator.fill.FillAmount = 0f;

        var spot = Element(wheel.SceneObject, "Icon Spot", new Vector2(IconSpotSize), Vector2.Zero).SceneObject.AddComponent<Image>();
        spot.RaycastTarget = false;
        SetSprite(spot, sprites, CropSpriteNames.WheelIconSpot);
        indicator.cropIcon = Element(wheel.SceneObject, "Crop Icon", new Vector2(IconSize), Vector2.Zero).SceneObject.AddComponent<Image>();
        indicator.cropIcon.RaycastTarget = false;

        // The plate overlaps the foot of the ring rather than hanging below it, to keep the wheel short.
        var plate = Element(wheel.SceneObject, "Duration Plate", PlateSize, new Vector2(0f, WheelSize * 0.5f));
        var plateImage = plate.SceneObject.AddComponent<Image>();
        plateImage.Type = ImageType.RoundedRectangle;
        plateImage.CornerRadius = PlateSize.Y * 0.5f;
        plateImage.Color = PlateColor;
        plateImage.RaycastTarget = false;
        var text = Element(plate.SceneObject, "Duration", PlateSize, Vector2.Zero);
        indicator.durationText = text.SceneObject.AddComponent<TextElement>();
        indicator.durationText.RaycastTarget = false;
        indicator.durationText.RichText = true;

        // The count is written "<sprite=0>N"; on the wheel, icon 0 is the hourglass, not the
        // gold leaf it is in the game's shared table, so the number does not read as a price.
        indicator.durationText.SpriteTable = CyclesLeftSprites;
        indicator.durationText.FontSize = TextSize;
        indicator.durationText.Color = TextColor;
        indicator.durationText.HorizontalAlignment = HorizontalAlignment.Center;
        indicator.durationText.VerticalAlignment = VerticalAlignment.Middle;

        var burst = Element(root, "Complete VFX", new Vector2(WheelSize), Vector2.Zero).SceneObject.AddComponent<UIParticleBurst>();
        burst.BurstCount = 10;
        burst.UseRealTime = false;
        burst.Settings.MinSpeed = 40f;
        burst.Settings.MaxSpeed = 90f;
        burst.Settings.StartSize = 14f;
        burst.Settings.EndSize = 4f;
        burst.Settings.MinLifetime = 0.3f;
        burst.Settings.MaxLifetime = 0.5f;
        burst.Settings.EndColor = Color.White.WithAlpha(0f);
        if (sprites.TryGet(CropSpriteNames.Puff, out var puff))
        {
            burst.Sprite = puff;
        }

        indicator.completeVFX = burst;
    }

    private static RectTransform Element(SceneObject parent, string name, Vector2 size, Vector2 offset)
    {
        var rect = parent.Scene.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    private static void SetSprite(Image image, Engine.Rendering.SpriteLibrary sprites, string name)
    {
        if (sprites.TryGet(name, out var sprite))
        {
            image.Sprite = sprite;
        }
    }

    private static InlineSpriteTable BuildCyclesLeftSprites()
    {
        var table = new InlineSpriteTable();
        table.Set(0, CropSpriteNames.CyclesLeftIcon);
        return table;
    }
}
