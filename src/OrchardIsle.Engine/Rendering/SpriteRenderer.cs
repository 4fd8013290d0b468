using System.Numerics;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its object's transform: placed by the sprite's pivot, sized by
/// its texels per unit and the transform's scale, turned about z, tinted by <see cref="Color"/>.
/// Drawn back to front by sorting layer, then <see cref="SortingOrder"/>, then scene order.
/// </summary>
public sealed class SpriteRenderer : Component, IColorTweenable
{
    private string? spriteName;
    private Sprite? sprite;
    private bool reportedMissing;

    /// <summary>The sprite by its name in the scene's library; an unknown name draws nothing and is
    /// reported once.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (spriteName == value)
            {
                return;
            }

            spriteName = value;
            sprite = null;
            reportedMissing = false;
        }
    }

    /// <summary>The sprite drawn; setting it directly also sets <see cref="SpriteName"/>.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (sprite is null && spriteName is not null && !reportedMissing)
            {
                if (!Scene.Sprites.TryGet(spriteName, out var found))
                {
                    reportedMissing = true;
                    Log.Warning($"'{SceneObject.Name}' asks for a sprite named '{spriteName}', which does not exist.");
                    return null;
                }

                sprite = found;
            }

            return sprite;
        }

        set
        {
            sprite = value;
            spriteName = value?.Name;
            reportedMissing = false;
        }
    }

    /// <summary>Tint multiplied into the sprite's colours, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    public string SortingLayer { get; set; } = SortingLayerList.Default;

    /// <summary>Order within the sorting layer; higher is drawn on top.</summary>
    public int SortingOrder { get; set; }

    // The layer's rank in the pipeline's list, refreshed when the name or the list changes.
    internal string? CachedLayerName { get; set; }

    internal SortingLayerList? CachedLayerList { get; set; }

    internal int CachedLayerVersion { get; set; }

    internal int CachedLayerRank { get; set; }

    /// <summary>The sprite's four corners in world space: top left, top right, bottom right,
    /// bottom left of the picture (flips applied). False when there is no sprite.</summary>
    public bool TryGetWorldCorners(out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomRight, out Vector2 bottomLeft)
    {
        var current = Sprite;
        if (current is null)
        {
            topLeft = topRight = bottomRight = bottomLeft = default;
            return false;
        }

        var unitsPerTexel = current.PixelsPerUnit > 0f ? 1f / current.PixelsPerUnit : 0.01f;
        var width = current.Width * unitsPerTexel;
        var height = current.Height * unitsPerTexel;
        var left = -current.Pivot.X * width;
        var bottom = -current.Pivot.Y * height;
        var right = left + width;
        var top = bottom + height;
        if (FlipX)
        {
            (left, right) = (right, left);
        }

        if (FlipY)
        {
            (top, bottom) = (bottom, top);
        }

        var matrix = Transform.LocalToWorld;
        topLeft = Vector2.Transform(new Vector2(left, top), matrix);
        topRight = Vector2.Transform(new Vector2(right, top), matrix);
        bottomRight = Vector2.Transform(new Vector2(right, bottom), matrix);
        bottomLeft = Vector2.Transform(new Vector2(left, bottom), matrix);
        return true;
    }
}
