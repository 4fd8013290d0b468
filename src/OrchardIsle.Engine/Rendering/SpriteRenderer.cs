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
    private Color color = Color.White;
    private bool flipX;
    private bool flipY;
    private string sortingLayer = SortingLayerList.Default;
    private SpriteDrawMode drawMode;
    private Vector2 size;
    private int sortingOrder;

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
            MarkChanged();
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
            MarkChanged();
        }
    }

    /// <summary>Tint multiplied into the sprite's colours, alpha included.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
            {
                return;
            }

            color = value;
            MarkChanged();
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX
    {
        get => flipX;
        set
        {
            if (flipX == value)
            {
                return;
            }

            flipX = value;
            MarkChanged();
        }
    }

    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool FlipY
    {
        get => flipY;
        set
        {
            if (flipY == value)
            {
                return;
            }

            flipY = value;
            MarkChanged();
        }
    }

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (ReferenceEquals(sortingLayer, value))
            {
                return;
            }

            sortingLayer = value;
            MarkChanged();
        }
    }

    public SpriteDrawMode DrawMode
    {
        get => drawMode;
        set
        {
            if (drawMode == value)
            {
                return;
            }

            drawMode = value;
            MarkChanged();
        }
    }

    /// <summary>Width and height in world units when <see cref="DrawMode"/> is sliced (before the
    /// transform's scale); the sprite's own size is used when this is zero.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
            {
                return;
            }

            size = value;
            MarkChanged();
        }
    }

    /// <summary>Order within the sorting layer; higher is drawn on top.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value)
            {
                return;
            }

            sortingOrder = value;
            MarkChanged();
        }
    }

    /// <summary>Goes up whenever a property that changes the drawing or its order is set: a quad
    /// worked out from this renderer stays valid while it and its transform stand still.</summary>
    internal int Version { get; private set; }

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

        var (left, bottom, right, top) = LocalRectangle(current);
        if (FlipX)
        {
            (left, right) = (-left, -right);
        }

        if (FlipY)
        {
            (top, bottom) = (-top, -bottom);
        }

        var matrix = Transform.LocalToWorld;
        topLeft = Vector2.Transform(new Vector2(left, top), matrix);
        topRight = Vector2.Transform(new Vector2(right, top), matrix);
        bottomRight = Vector2.Transform(new Vector2(right, bottom), matrix);
        bottomLeft = Vector2.Transform(new Vector2(left, bottom), matrix);
        return true;
    }

    /// <summary>The drawn rectangle about the pivot in local units, before flips: left, bottom, right, top.</summary>
    internal (float Left, float Bottom, float Right, float Top) LocalRectangle(Sprite current)
    {
        var unitsPerTexel = current.PixelsPerUnit > 0f ? 1f / current.PixelsPerUnit : 0.01f;
        var size = DrawMode == SpriteDrawMode.Sliced && Size.X > 0f && Size.Y > 0f
            ? Size
            : new Vector2(current.Width * unitsPerTexel, current.Height * unitsPerTexel);
        var left = -current.Pivot.X * size.X;
        var bottom = -current.Pivot.Y * size.Y;
        return (left, bottom, left + size.X, bottom + size.Y);
    }

    private void MarkChanged()
    {
        Version++;
        AttachedObject?.Scene.MarkDrawChanged();
    }
}
