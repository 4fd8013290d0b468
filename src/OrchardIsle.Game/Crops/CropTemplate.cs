using System;
using System.Numerics;
using System.Text;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// Builds the crop a crop card plants: a root on the island's object layer with the
/// <see cref="Crop"/>, its collider and the dug plot; the plot's rim; the sprout and the grown
/// plant of the card's kind; the anchor of its growth wheel; and the sprout and puff particles.
/// </summary>
public static class CropTemplate
{
    /// <summary>Where the growth wheel hangs, above the grown plant.</summary>
    private static readonly Vector3 WheelAnchor = new(0f, 0.95f, 0f);

    /// <summary>Registers a crop template under every object name of <paramref name="cardObjects"/>,
    /// each showing the sprites of the card it belongs to.</summary>
    public static void RegisterAll(GridObjectLibrary library, CardObjectConfig cardObjects)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(cardObjects);
        foreach (var (card, objectName) in cardObjects.Collection)
        {
            library.Register(objectName, Create(objectName, card));
        }
    }

    /// <summary>The template of a crop of kind <paramref name="card"/>, its instances named <paramref name="name"/>.</summary>
    public static Template Create(string name, CardID card)
    {
        var kind = KindOf(card);
        Template? template = null;
        template = new Template(name, root => Build(root, card, kind).KeepWith(template!));
        return template;
    }

    /// <summary>The key the crop sprites of <paramref name="card"/> are painted under: its name in lower snake case.</summary>
    public static string KindOf(CardID card)
    {
        var name = card.ToString();
        var kind = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]) && i > 0)
            {
                kind.Append('_');
            }

            kind.Append(char.ToLowerInvariant(name[i]));
        }

        return kind.ToString();
    }

    private static Crop Build(SceneObject root, CardID card, string kind)
    {
        var scene = root.Scene;
        root.Layer = IslandBuilder.ObjectLayer;
        var crop = root.AddComponent<Crop>();
        crop.cardType = card;

        crop.plot = root.AddComponent<SpriteRenderer>();
        crop.plot.SpriteName = CropSpriteNames.Plot(CornerType.None);
        crop.sr = crop.plot;
        crop.plotBorder = Child(root, "Plot Border").AddComponent<SpriteRenderer>();
        crop.plotBorder.SpriteName = CropSpriteNames.PlotBorder(CornerType.None);
        foreach (var corner in IslandSpriteNames.Corners)
        {
            crop.plotSpriteList.Add(new PlotSpriteData
            {
                cornerType = corner,
                localPos = PlantPlace(corner),
                plotSprite = CropSpriteNames.Plot(corner),
                plotBorderSprite = CropSpriteNames.PlotBorder(corner),
            });
        }

        var sprout = Child(root, "Sprout").AddComponent<SpriteRenderer>();
        sprout.SpriteName = CropSpriteNames.Sprout(kind);
        crop.sprout = sprout.Transform;
        crop.cropRenderer = Child(root, "Crop").AddComponent<SpriteRenderer>();
        crop.cropRenderer.SpriteName = CropSpriteNames.Plant(kind);
        crop.crop = crop.cropRenderer.Transform;
        crop.crop.SceneObject.SetActive(false);

        crop.progressWheelPos = Child(root, "Progress Wheel Pos").Transform;
        crop.progressWheelPos.LocalPosition = WheelAnchor;
        crop.sproutVFX = SoilBurst(Child(root, "Sprout VFX"));
        crop.smokePuffVFX = PuffBurst(Child(root, "Smoke Puff VFX"));

        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.7f);
        box.Offset = new Vector2(0f, 0.3f);
        crop.objectCollider = box;

        var order = root.AddComponent<CropRendererOrder>();
        order.plot = crop.plot;
        order.plotBorder = crop.plotBorder;
        order.sprout = sprout;
        order.plant = crop.cropRenderer;
        order.sproutVFX = crop.sproutVFX;
        order.smokePuffVFX = crop.smokePuffVFX;

        var sprites = scene.Sprites;
        if (sprites.TryGet(CropSpriteNames.SoilClod, out var clod))
        {
            crop.sproutVFX.Sprite = clod;
        }

        if (sprites.TryGet(CropSpriteNames.Puff, out var puff))
        {
            crop.smokePuffVFX.Sprite = puff;
        }

        crop.plotStartScale = crop.plot.Transform.LocalScale;
        crop.cropStartScale = crop.crop.LocalScale;
        crop.sproutStartScale = crop.sprout.LocalScale;
        return crop;
    }

    /// <summary>The plant's place on a plot: a touch away from a corner the coast has rounded off.</summary>
    private static Vector3 PlantPlace(CornerType corner) => corner switch
    {
        CornerType.Top => new Vector3(-0.04f, 0f, 0f),
        CornerType.Bottom => new Vector3(0.04f, 0f, 0f),
        CornerType.Left => new Vector3(0f, -0.02f, 0f),
        CornerType.Right => new Vector3(0f, 0.02f, 0f),
        _ => Vector3.Zero,
    };

    private static SceneObject Child(SceneObject root, string name) => root.Scene.CreateObject(name, root.Transform);

    private static ParticleSystem SoilBurst(SceneObject holder)
    {
        var soil = holder.AddComponent<ParticleSystem>();
        var settings = soil.Settings;
        settings.MaxParticles = 16;
        settings.MinLifetime = 0.35f;
        settings.MaxLifetime = 0.6f;
        settings.MinSpeed = 0.8f;
        settings.MaxSpeed = 1.5f;
        settings.Direction = 90f;
        settings.Spread = 110f;
        settings.Gravity = new Vector2(0f, -4f);
        settings.StartSize = 0.14f;
        settings.EndSize = 0.05f;
        settings.Duration = 0.6f;
        settings.Bursts.Add(new ParticleBurst(0f, 10));
        return soil;
    }

    private static ParticleSystem PuffBurst(SceneObject holder)
    {
        holder.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var puff = holder.AddComponent<ParticleSystem>();
        var settings = puff.Settings;
        settings.MaxParticles = 16;
        settings.MinLifetime = 0.4f;
        settings.MaxLifetime = 0.7f;
        settings.MinSpeed = 0.3f;
        settings.MaxSpeed = 0.7f;
        settings.Spread = 360f;
        settings.StartSize = 0.25f;
        settings.EndSize = 0.45f;
        settings.StartColor = Color.White.WithAlpha(0.9f);
        settings.EndColor = Color.White.WithAlpha(0f);
        settings.Duration = 0.7f;
        settings.Bursts.Add(new ParticleBurst(0f, 12));
        return puff;
    }
}
