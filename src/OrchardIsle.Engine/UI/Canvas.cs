using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// The root of a UI tree: lays out, draws and hit-tests the UI elements below it. The tree is
/// authored against <see cref="ReferenceResolution"/> and scaled to the screen, matching its width
/// (<see cref="MatchWidthOrHeight"/> 0), its height (1) or a blend between them.
/// </summary>
/// <remarks>
/// A canvas needs a <see cref="RectTransform"/> on its object. A canvas nested inside another is
/// drawn with its parent in sibling order, unless it sets <see cref="OverrideSorting"/>: then it is
/// drawn on its own at its own <see cref="SortOrder"/>. A disabled canvas draws nothing and catches
/// no pointer, with everything below it. Layout runs once a frame, before the first draw or ray
/// cast of that frame, over the subtrees that hold a layout group or fitter, and on demand through
/// <see cref="LayoutRebuilder"/>.
/// </remarks>
public sealed partial class Canvas : Component, IScreenDrawable
{
    private int sortOrder;
    private Vector2 lastScreenSize;
    private float lastScale;
    private long layoutFrame = -1;

    // The subtrees that hold a layout group or fitter, found again only when the tree's make-up
    // changes, so a canvas of many plain widgets does not walk them all every frame.
    private readonly List<RectTransform> layoutRoots = [];
    private int layoutRootsVersion;
    private bool hasLayoutRoots;

    /// <summary>The size the UI is authored at, in canvas units.</summary>
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            lastScale = 0f;
        }
    }

    = new(1920f, 1080f);

    /// <summary>0 scales with the screen's width, 1 with its height, between them a blend.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set
        {
            field = value;
            lastScale = 0f;
        }
    }

    = 0.5f;

    /// <summary>Whether a nested canvas sorts by its own order instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Drawing order among screen drawables (higher on top); a nested canvas that does
    /// not override sorting reports its parent's.</summary>
    public int SortOrder
    {
        get => IsSortingRoot || ParentCanvas is not { } parent ? sortOrder : parent.SortOrder;
        set => sortOrder = value;
    }

    /// <summary>The canvas above this one, or null.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The top canvas of the tree; its scale and screen matrix apply to all below it.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var parent = ParentCanvas; parent is not null; parent = parent.ParentCanvas)
            {
                root = parent;
            }

            return root;
        }
    }

    /// <summary>True when this canvas is drawn and ray-cast by itself rather than inside a parent.</summary>
    public bool IsSortingRoot => OverrideSorting || ParentCanvas is null;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ParentCanvas is { } parent)
            {
                return parent.ScaleFactor;
            }

            var screen = Scene.Screen;
            var reference = ReferenceResolution;
            if (reference.X <= 0f || reference.Y <= 0f || screen.Width <= 0f || screen.Height <= 0f)
            {
                return 1f;
            }

            // Blending in log space keeps a 2x wider and 2x taller screen symmetric.
            var widthLog = MathF.Log2(screen.Width / reference.X);
            var heightLog = MathF.Log2(screen.Height / reference.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, widthLog + ((heightLog - widthLog) * match));
        }
    }

    /// <summary>The canvas area in canvas units: the screen divided by the scale.</summary>
    public Vector2 Size
    {
        get
        {
            CheckScreen();
            return Scene.Screen.Size / lastScale;
        }
    }

    /// <summary>From canvas units to screen pixels.</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            CheckScreen();
            return Matrix3x2.CreateScale(lastScale);
        }
    }

    internal int SizeVersion { get; private set; }

    /// <summary>The rectangle transform on the canvas's object.</summary>
    public RectTransform RectTransform =>
        SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"Canvas '{SceneObject.Name}' needs a RectTransform on its object.");

    /// <summary>Whether the canvas catches the pointer; off, it still draws (a view that is
    /// closing, a display-only overlay).</summary>
    public bool ReceivesPointer { get; set; } = true;

    public void Draw(DrawList drawList, Screen screen)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        if (!IsActiveAndEnabled || !IsSortingRoot || SceneObject.GetComponent<RectTransform>() is not { } rectTransform)
        {
            return;
        }

        EnsureLayout();
        var context = new UIDrawContext(drawList, this, ParentMatrix(), 1f, RootCanvas.ScaleFactor);
        DrawNode(rectTransform, context, isCanvasRoot: true);

        // Glyphs the canvas's texts rasterised go up in one upload per glyph page, before the draw list is replayed.
        GlyphAtlas.For(Scene.Graphics).Flush();
    }

    /// <summary>Runs this frame's layout pass if it has not run yet.</summary>
    internal void EnsureLayout()
    {
        var root = RootCanvas;
        var frame = Scene.Time.FrameCount;
        if (root.layoutFrame == frame)
        {
            return;
        }

        root.layoutFrame = frame;
        if (root.SceneObject.GetComponent<RectTransform>() is { } rootRect)
        {
            root.LayOut(rootRect);
        }
    }

    private void LayOut(RectTransform rootRect)
    {
        var version = rootRect.Transform.StructureVersion;
        if (!hasLayoutRoots || version != layoutRootsVersion)
        {
            layoutRoots.Clear();
            LayoutRebuilder.CollectLayoutRoots(rootRect, layoutRoots);
            layoutRootsVersion = version;
            hasLayoutRoots = true;
        }

        for (var i = 0; i < layoutRoots.Count; i++)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(layoutRoots[i]);
        }
    }

    // The transforms of the canvases above, for a nested canvas that draws on its own.
    private Matrix3x2 ParentMatrix() =>
        ParentCanvas is null ? ScreenMatrix : RectTransform.ParentRect?.CanvasToScreenMatrix() ?? RootCanvas.ScreenMatrix;

    private void CheckScreen()
    {
        var size = Scene.Screen.Size;
        if (size == lastScreenSize && lastScale > 0f)
        {
            return;
        }

        lastScreenSize = size;
        lastScale = ScaleFactor;
        SizeVersion++;
    }
}
