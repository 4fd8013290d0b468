/*
 * Cuts a sprite's local rectangle and its texel rectangle at the borders into matching grids of
 * four lines each way, then emits a quad for each cell that has an area. Cell corners are flipped,
 * moved to the world by the renderer's matrix and projected to the screen by SliceView. Nothing is
 * culled here; DrawLiveSprite does that before it calls DrawSliced.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;

namespace OrchardIsle.Engine.Rendering;

/// <summary>Nine-sliced sprites: three columns by three rows of quads whose corners keep their size.</summary>
public sealed partial class RenderPipeline
{
    private static void DrawSliced(SpriteRenderer renderer, Sprite sprite, Camera camera, DrawList drawList)
    {
        var (left, bottom, right, top) = renderer.LocalRectangle(sprite);
        var unitsPerTexel = sprite.PixelsPerUnit > 0f ? 1f / sprite.PixelsPerUnit : 0.01f;
        // The border is in texels, ordered left, bottom, right, top, and becomes local units here:
        // 20 texels at 100 per unit make 0.2.
        var border = sprite.Border * unitsPerTexel;
        var width = right - left;
        var height = top - bottom;

        // Borders wider than the area shrink together, so opposite corners meet but never cross.
        var fitX = border.X + border.Z > width ? width / (border.X + border.Z) : 1f;
        var fitY = border.Y + border.W > height ? height / (border.Y + border.W) : 1f;
        var innerLeft = left + (border.X * fitX);
        var innerTop = top - (border.W * fitY);
        // When the borders are squeezed, the inner right line reuses innerLeft itself, so the
        // middle column is exactly zero wide and gets skipped. Width 0.6 with borders 0.9 and 0.3
        // gives a fit of 0.5 and columns of 0.45, 0 and 0.15.
        Span<float> xs = [left, innerLeft, fitX < 1f ? innerLeft : right - border.Z, right];
        Span<float> ys = [top, innerTop, fitY < 1f ? innerTop : bottom + border.Y, bottom];
        var source = sprite.Source;
        Span<float> us = [source.X, source.X + sprite.Border.X, source.X + source.Z - sprite.Border.Z, source.X + source.Z];
        // Texel rows run downwards, so the top border comes first, matching ys, which starts at
        // top. Texel borders are not squeezed; a squeezed corner shows its full texels smaller.
        Span<float> vs = [source.Y, source.Y + sprite.Border.W, source.Y + source.W - sprite.Border.Y, source.Y + source.W];
        var flipX = renderer.FlipX ? -1f : 1f;
        var flipY = renderer.FlipY ? -1f : 1f;

        var view = new SliceView(renderer.Transform.LocalToWorld, camera.Position, camera.OrthographicSize, camera.Scene.Screen.Size, flipX, flipY);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // A sprite without borders has empty outer rows and columns, leaving just the
                // middle quad.
                if (xs[column + 1] == xs[column] || ys[row + 1] == ys[row])
                {
                    continue;
                }

                drawList.AddQuad(
                    sprite.Texture,
                    new Vector4(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]),
                    view.ToScreen(xs[column], ys[row]),
                    view.ToScreen(xs[column + 1], ys[row]),
                    view.ToScreen(xs[column + 1], ys[row + 1]),
                    view.ToScreen(xs[column], ys[row + 1]),
                    renderer.Color);
            }
        }
    }

    /// <summary>Takes a local point of the sliced rectangle to the screen.</summary>
    private readonly record struct SliceView(Matrix4x4 Matrix, Vector2 CameraPosition, float OrthographicSize, Vector2 ScreenSize, float FlipX, float FlipY)
    {
        /// <summary>
        /// The flip negates local coordinates before the matrix, so the sprite mirrors about its
        /// local origin while each corner keeps its texels.
        /// </summary>
        public Vector2 ToScreen(float x, float y) =>
            ViewMaths.WorldToScreen(Vector2.Transform(new Vector2(x * FlipX, y * FlipY), Matrix), CameraPosition, OrthographicSize, ScreenSize);
    }
}
