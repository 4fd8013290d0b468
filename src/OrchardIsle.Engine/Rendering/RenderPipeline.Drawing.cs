using System;
using System.Collections.Generic;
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

        worldItems.AsSpan(0, count).Sort(default(WorldItemOrder));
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
            drawList.AddQuad(
                picture.Texture,
                picture.Source,
                ViewMaths.WorldToScreen(topLeft, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(topRight, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(bottomRight, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(bottomLeft, cameraPosition, size, screenSize),
                sprite.Color);
            DrawnSpriteCount++;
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

        screenItems.AsSpan(0, count).Sort(default(ScreenItemOrder));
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
    private readonly record struct WorldItem(int Layer, int Order, int Index);

    private readonly record struct ScreenItem(int Order, int Index);

    private readonly struct WorldItemOrder : IComparer<WorldItem>
    {
        public int Compare(WorldItem x, WorldItem y)
        {
            if (x.Layer != y.Layer)
            {
                return x.Layer < y.Layer ? -1 : 1;
            }

            if (x.Order != y.Order)
            {
                return x.Order < y.Order ? -1 : 1;
            }

            return x.Index.CompareTo(y.Index);
        }
    }

    private readonly struct ScreenItemOrder : IComparer<ScreenItem>
    {
        public int Compare(ScreenItem x, ScreenItem y) => x.Order != y.Order ? (x.Order < y.Order ? -1 : 1) : x.Index.CompareTo(y.Index);
    }
}
