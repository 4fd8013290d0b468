/*
 * Draws the world items and then the screen drawables by appending commands to a draw list.
 * DrawWorld first refreshes the world items, then either keeps the commands at the head of the
 * list from an earlier call or clears the list and starts over. The kept fields describe that
 * head: which list and view it belongs to, and how many commands, items and counted sprites it
 * covers. The head ends at the first item that must be drawn afresh, a world drawable or a live
 * sprite. DrawScreen sorts its drawables on each call and keeps no commands.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Rendering;

/// <summary>Sorting, culling and emitting the quads of a frame.</summary>
public sealed partial class RenderPipeline
{
    // The view the kept commands were made for, and where in the list and the order they end.
    private DrawList? keptList;
    private int keptClearCount;
    private int keptCommands;
    private int keptItems;
    private int keptDrawn;
    private int keptCulled;
    private Camera? keptCamera;
    private Vector2 keptCameraPosition;
    private float keptSize;
    private Vector2 keptScreenSize;

    private void DrawWorld(Scene scene, Camera camera, DrawList drawList)
    {
        var worldChanged = UpdateWorldItems(scene, camera);
        var screenSize = camera.Scene.Screen.Size;
        var cameraPosition = camera.Position;
        var size = camera.OrthographicSize;
        var start = 0;
        // Every condition guards the reuse: the same list, not cleared or cut shorter since, seen
        // through the same camera with the same position, size and screen. If one fails, the old
        // screen corners can no longer be relied on.
        if (!worldChanged
            && ReferenceEquals(keptList, drawList)
            && keptClearCount == drawList.ClearCount
            && keptCommands <= drawList.Count
            && ReferenceEquals(keptCamera, camera)
            && keptCameraPosition == cameraPosition
            && keptSize == size
            && keptScreenSize == screenSize)
        {
            // Nothing drawn through the camera moved: the sprites' commands at the head of the
            // list are still right, and only what follows the first drawable is made again.
            drawList.KeepFirst(keptCommands);
            start = keptItems;
            DrawnSpriteCount = keptDrawn;
            CulledSpriteCount = keptCulled;
        }
        else
        {
            drawList.Clear();
            keptList = drawList;
            // Read after Clear, which raises the count; a value read before it would never match
            // on the next call.
            keptClearCount = drawList.ClearCount;
            keptCamera = camera;
            keptCameraPosition = cameraPosition;
            keptSize = size;
            keptScreenSize = screenSize;
            // Minus one means the end of the reusable head is not yet found; the loop or the check
            // after it sets it.
            keptItems = -1;
        }

        var view = camera.ViewBounds;
        for (var i = start; i < worldItemCount; i++)
        {
            ref readonly var item = ref worldItems[i];
            // Runs once per rebuild, before this item adds anything, so the head holds only
            // commands from cached corners.
            if (keptItems < 0 && (item.Index >= sprites.Count || item.Live))
            {
                KeepCommandsBefore(i, drawList);
            }

            // Indexes past the sprites stand for world drawables: with 5 sprites, index 7 is
            // worldDrawables[2].
            if (item.Index >= sprites.Count)
            {
                worldDrawables[item.Index - sprites.Count].Draw(drawList, camera);
                continue;
            }

            if (!item.Visible)
            {
                continue;
            }

            if (item.Live)
            {
                DrawLiveSprite(sprites[item.Index], camera, view, drawList);
                continue;
            }

            if (IsOutside(item.TopLeft, item.TopRight, item.BottomRight, item.BottomLeft, view))
            {
                CulledSpriteCount++;
                continue;
            }

            DrawnSpriteCount++;
            drawList.AddQuad(
                item.Texture,
                item.Source,
                ViewMaths.WorldToScreen(item.TopLeft, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(item.TopRight, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(item.BottomRight, cameraPosition, size, screenSize),
                ViewMaths.WorldToScreen(item.BottomLeft, cameraPosition, size, screenSize),
                item.Tint);
        }

        if (keptItems < 0)
        {
            // No item needed fresh drawing, so the whole list is the head and an unchanged next
            // call has nothing to loop over.
            KeepCommandsBefore(worldItemCount, drawList);
        }
    }

    private void KeepCommandsBefore(int item, DrawList drawList)
    {
        keptItems = item;
        keptCommands = drawList.Count;
        keptDrawn = DrawnSpriteCount;
        keptCulled = CulledSpriteCount;
    }

    /// <summary>
    /// A null list matches no real one, so the next DrawWorld rebuilds from an empty list.
    /// </summary>
    private void ForgetKeptCommands() => keptList = null;

    // A sliced sprite is nine quads worked out afresh each frame from its renderer.
    private void DrawLiveSprite(SpriteRenderer sprite, Camera camera, Vector4 view, DrawList drawList)
    {
        sprite.TryGetWorldCorners(out var topLeft, out var topRight, out var bottomRight, out var bottomLeft);
        if (IsOutside(topLeft, topRight, bottomRight, bottomLeft, view))
        {
            CulledSpriteCount++;
            return;
        }

        DrawnSpriteCount++;
        DrawSliced(sprite, sprite.Sprite!, camera, drawList);
    }

    /// <summary>
    /// Tests the box around the corners against view, read as minimum x, minimum y, maximum x,
    /// maximum y. Touching an edge counts as inside: with a left edge of -5, a quad ending at -5 is
    /// drawn and one ending at -5.1 is culled. A rotated quad may be kept although only its box
    /// reaches the view.
    /// </summary>
    private static bool IsOutside(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Vector4 view)
    {
        var minimum = Vector2.Min(Vector2.Min(topLeft, topRight), Vector2.Min(bottomRight, bottomLeft));
        var maximum = Vector2.Max(Vector2.Max(topLeft, topRight), Vector2.Max(bottomRight, bottomLeft));
        return maximum.X < view.X || maximum.Y < view.Y || minimum.X > view.Z || minimum.Y > view.W;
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
            // The order is read once here, so a SortOrder changed during a Draw counts from the
            // next call.
            screenItems[i] = new ScreenItem(screenDrawables[i].SortOrder, i);
        }

        screenItems.AsSpan(0, count).Sort();
        for (var i = 0; i < count; i++)
        {
            screenDrawables[screenItems[i].Index].Draw(drawList, screen);
        }
    }

    private readonly record struct ScreenItem(int Order, int Index) : IComparable<ScreenItem>
    {
        /// <summary>
        /// Span sorting is not stable, so the index breaks ties and keeps equal orders in list
        /// order. Comparing instead of subtracting avoids overflow at extreme orders.
        /// </summary>
        public int CompareTo(ScreenItem other) => Order != other.Order ? (Order < other.Order ? -1 : 1) : Index.CompareTo(other.Index);
    }
}
