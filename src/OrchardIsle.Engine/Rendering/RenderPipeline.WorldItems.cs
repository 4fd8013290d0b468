using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// The world pass's things in drawing order, each sprite with its quad in world space kept beside
/// its sorting keys, so a frame in which little moved reads one array front to back and works out
/// again only the sprites whose renderer or transform changed.
/// </summary>
public sealed partial class RenderPipeline
{
    private WorldItem[] worldItems = new WorldItem[256];
    private int[] slotOfSprite = new int[256];
    private int worldItemCount;
    private Camera? itemsCamera;
    private LayerMask itemsMask;
    private int itemsLayersVersion;
    private int itemsDrawVersion;

    /// <summary>Brings the items up to date with the scene; true when anything in them changed.</summary>
    private bool UpdateWorldItems(Scene scene, Camera camera)
    {
        var mask = camera.CullingMask;
        if (walkChanged || !ReferenceEquals(itemsCamera, camera) || itemsMask != mask || itemsLayersVersion != SortingLayers.Version)
        {
            BuildWorldItems(scene, camera, mask);
            return true;
        }

        var changed = false;
        var needsSort = false;
        var drawVersion = scene.DrawVersion;
        if (drawVersion != itemsDrawVersion)
        {
            itemsDrawVersion = drawVersion;
            for (var i = 0; i < sprites.Count; i++)
            {
                var slot = slotOfSprite[i];
                if (slot < 0)
                {
                    continue;
                }

                ref var item = ref worldItems[slot];
                var sprite = sprites[i];
                var transform = spriteTransforms[i];
                if (sprite.Version == item.RendererVersion && transform.WorldVersion == item.TransformVersion)
                {
                    continue;
                }

                var layer = item.Layer;
                var order = item.Order;
                FillSprite(ref item, sprite, transform);
                changed = true;
                needsSort |= item.Layer != layer || item.Order != order;
            }
        }

        for (var i = 0; i < worldDrawables.Count; i++)
        {
            var slot = slotOfSprite[sprites.Count + i];
            if (slot < 0)
            {
                continue;
            }

            ref var item = ref worldItems[slot];
            var drawable = worldDrawables[i];
            var layer = SortingLayers.RankOf(drawable.SortingLayer);
            var order = drawable.SortingOrder;
            if (layer != item.Layer || order != item.Order)
            {
                item.Layer = layer;
                item.Order = order;
                changed = true;
                needsSort = true;
            }
        }

        if (needsSort)
        {
            SortWorldItems();
        }

        return changed;
    }

    private void BuildWorldItems(Scene scene, Camera camera, LayerMask mask)
    {
        walkChanged = false;
        itemsCamera = camera;
        itemsMask = mask;
        itemsLayersVersion = SortingLayers.Version;
        itemsDrawVersion = scene.DrawVersion;
        var total = sprites.Count + worldDrawables.Count;
        if (slotOfSprite.Length < total)
        {
            slotOfSprite = new int[Math.Max(total, slotOfSprite.Length * 2)];
        }

        var count = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            slotOfSprite[i] = -1;
            if (!mask.Contains(sprite.SceneObject.Layer))
            {
                continue;
            }

            EnsureWorldCapacity(count + 1);
            ref var item = ref worldItems[count++];
            item = default;
            item.Index = i;
            FillSprite(ref item, sprite, spriteTransforms[i]);
        }

        for (var i = 0; i < worldDrawables.Count; i++)
        {
            var drawable = worldDrawables[i];
            slotOfSprite[sprites.Count + i] = -1;
            if (drawable is Component component && !mask.Contains(component.SceneObject.Layer))
            {
                continue;
            }

            EnsureWorldCapacity(count + 1);
            ref var item = ref worldItems[count++];
            item = default;
            item.Index = sprites.Count + i;
            item.Layer = SortingLayers.RankOf(drawable.SortingLayer);
            item.Order = drawable.SortingOrder;
        }

        worldItemCount = count;
        SortWorldItems();
    }

    private void SortWorldItems()
    {
        // Items compare themselves: a comparer object would be boxed or wrapped in a delegate on every sort.
        worldItems.AsSpan(0, worldItemCount).Sort();
        for (var slot = 0; slot < worldItemCount; slot++)
        {
            slotOfSprite[worldItems[slot].Index] = slot;
        }
    }

    private void FillSprite(ref WorldItem item, SpriteRenderer sprite, Transform transform)
    {
        item.RendererVersion = sprite.Version;
        item.Layer = LayerRank(sprite);
        item.Order = sprite.SortingOrder;

        // A sprite faded out is not looked up, so a missing one is reported only once it shows.
        var picture = sprite.Color.A <= 0f ? null : sprite.Sprite;
        item.Visible = picture is not null;
        item.Live = picture is not null && sprite.DrawMode == SpriteDrawMode.Sliced && picture.Border != Vector4.Zero;
        if (picture is not null && !item.Live)
        {
            sprite.TryGetWorldCorners(out item.TopLeft, out item.TopRight, out item.BottomRight, out item.BottomLeft);
            item.Texture = picture.Texture;
            item.Source = picture.Source;
            item.Tint = sprite.Color;
        }

        // Read after the world matrix was worked out: from here on, any change moves it on.
        _ = transform.LocalToWorld;
        item.TransformVersion = transform.WorldVersion;
    }

    private int LayerRank(SpriteRenderer sprite)
    {
        if (!ReferenceEquals(sprite.CachedLayerName, sprite.SortingLayer)
            || sprite.CachedLayerList != SortingLayers
            || sprite.CachedLayerVersion != SortingLayers.Version)
        {
            sprite.CachedLayerName = sprite.SortingLayer;
            sprite.CachedLayerList = SortingLayers;
            sprite.CachedLayerVersion = SortingLayers.Version;
            sprite.CachedLayerRank = SortingLayers.RankOf(sprite.SortingLayer);
        }

        return sprite.CachedLayerRank;
    }

    private void EnsureWorldCapacity(int count)
    {
        if (worldItems.Length < count)
        {
            Array.Resize(ref worldItems, worldItems.Length * 2);
        }
    }

    /// <summary>One thing of the world pass. <see cref="Index"/> counts sprites in scene order, then
    /// world drawables in scene order, and breaks ties: at equal layer and order sprites keep scene
    /// order and world drawables come after them. A sprite's quad is kept in world space with the
    /// versions of its renderer and transform it was worked out from; a sliced one
    /// (<see cref="Live"/>) is worked out each frame.</summary>
    private struct WorldItem : IComparable<WorldItem>
    {
        public int Layer;
        public int Order;
        public int Index;
        public int RendererVersion;
        public int TransformVersion;
        public bool Visible;
        public bool Live;
        public TextureHandle Texture;
        public Vector4 Source;
        public Color Tint;
        public Vector2 TopLeft;
        public Vector2 TopRight;
        public Vector2 BottomRight;
        public Vector2 BottomLeft;

        public readonly int CompareTo(WorldItem other)
        {
            if (Layer != other.Layer)
            {
                return Layer < other.Layer ? -1 : 1;
            }

            if (Order != other.Order)
            {
                return Order < other.Order ? -1 : 1;
            }

            return Index.CompareTo(other.Index);
        }
    }
}
