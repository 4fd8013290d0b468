using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// Rasterises, before a scene's first frame, the glyphs its texts on screen draw and the digits
/// at their sizes, and uploads them in one go, so the first frame and the counts that change soon
/// after add no glyph of their own.
/// </summary>
public static class GlyphWarmup
{
    /// <summary>Prepares the glyphs of every text under the scene's active canvases.</summary>
    public static void Prepare(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvases = new List<Canvas>();
        var texts = new List<TextElement>();
        scene.FindAll(canvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsSortingRoot || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            canvas.EnsureLayout();
            var rasterScale = canvas.RootCanvas.ScaleFactor * scene.Screen.DpiScale;
            texts.Clear();
            canvas.SceneObject.GetComponentsInChildren(texts);
            foreach (var text in texts)
            {
                if (text.IsActiveAndEnabled)
                {
                    text.PrepareGlyphs(rasterScale);
                }
            }
        }

        GlyphAtlas.For(scene.Graphics).Flush();
    }
}
