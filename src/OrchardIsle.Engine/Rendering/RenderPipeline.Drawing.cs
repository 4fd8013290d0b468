using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;

namespace OrchardIsle.Engine.Rendering;

/// <summary>Sorting, culling and emitting the quads of a frame.</summary>
public sealed partial class RenderPipeline
{
    private void DrawWorld(Camera camera, DrawList drawList)
    {
        var view = camera.ViewBounds;
        var mask = camera.CullingMask;
        var count = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (!mask.Contains(sprite.SceneObject.Layer) || sprite.Color.A <= 0f || sprite.Sprite is null)
            {
                continue;
            }

            EnsureWorldCapacity(count + 1);
            worldItems[count++] = new WorldItem(LayerRank(sprite), sprite.SortingOrder, i);
        }

        for (var i = 0; i < worldDrawables.Count; i++)
        {
            var drawable = worldDrawables[i];
            if (drawable is Scenes.Component component && !mask.Contains(component.SceneObject.Layer))
            {
                continue;
            }

            EnsureWorldCapacity(count + 1);
            worldItems[count++] = new WorldItem(SortingLayers.RankOf(drawable.SortingLayer), drawable.SortingOrder, sprites.Count + i);
        }

        // Items compare themselves: a comparer object would be boxed or wrapped in a delegate on every sort.
        worldItems.AsSpan(0, count).Sort();
        var screenSize = camera.Scene.Screen.Size;
        var cameraPosition = camera.Position;
        var size = camera.OrthographicSize;
        for (var i = 0; i < count; i++)
        {
            var index = worldItems[i].Index;
            if (index >= sprites.Count)
            {
                worldDrawables[index - sprites.Count].Draw(drawList, camera);
                continue;
            }

            var sprite = sprites[index];
            sprite.TryGetWorldCorners(out var topLeft, out var topRight, out var bottomRight, out var bottomLeft);
            var minimum = Vector2.Min(Vector2.Min(topLeft, topRight), Vector2.Min(bottomRight, bottomLeft));
            var maximum = Vector2.Max(Vector2.Max(topLeft, topRight), Vector2.Max(bottomRight, bottomLeft));
            if (maximum.X < view.X || maximum.Y < view.Y || minimum.X > view.Z || minimum.Y > view.W)
            {
                CulledSpriteCount++;
                continue;
            }

            var picture = sprite.Sprite!;
            DrawnSpriteCount++;
            if (sprite.DrawMode == SpriteDrawMode.Sliced && picture.Border != Vector4.Zero)
            {
                DrawSliced(sprite, picture, camera, drawList);
                continue;
            }

            drawList.AddQuad(
                picture.Texture,
                picture.Source,
                ViewMaths.WorldToScreen(topLeft, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(topRight, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(bottomRight, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(bottomLeft, cameraPosition, size, screenSize),
                sprite.Color);
        }
    }

    private void DrawScreen(Screen screen, DrawList drawList)
    {
        var count = screenDrawables.Count;
        if (screenItems.Length < count)
        {
            Array.Resize(ref screenItems, Math.Max(count, screenItems.Length * 2));
        }

        for (var i = 0; i < count; i++)
        {
            screenItems[i] = new ScreenItem(screenDrawables[i].SortOrder, i);
        }

        screenItems.AsSpan(0, count).Sort();
        for (var i = 0; i < count; i++)
        {
            screenDrawables[screenItems[i].Index].Draw(drawList, screen);
        }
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
    /// order and world drawables come after them.</summary>
    private readonly record struct WorldItem(int Layer, int Order, int Index) : IComparable<WorldItem>
    {
        public int CompareTo(WorldItem other)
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

    private readonly record struct ScreenItem(int Order, int Index) : IComparable<ScreenItem>
    {
        public int CompareTo(ScreenItem other) => Order != other.Order ? (Order < other.Order ? -1 : 1) : Index.CompareTo(other.Index);
    }
}
