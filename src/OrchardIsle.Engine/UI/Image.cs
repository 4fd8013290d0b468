using System;
using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// A sprite or a solid colour over the element's rectangle: simple, nine-sliced or a rounded
/// rectangle, and for simple images a fill that reveals part of it.
/// </summary>
public sealed partial class Image : Graphic, IFillTweenable, ISizeTweenable, ILayoutElement
{
    private float fillAmount = 1f;

    /// <summary>The sprite drawn; null draws a solid rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>For radial fills: sweep clockwise on screen (the default) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Share shown, 0 to 1; used when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas units per sprite texel for sliced borders.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; } = 16f;

    /// <summary>Line width of a rounded frame; 0 fills the rounded rectangle.</summary>
    public float FrameThickness { get; set; }

    /// <summary>The element's size (its rectangle transform's size delta), for size tweens.</summary>
    public Vector2 Size
    {
        get => RectTransform.SizeDelta;
        set => RectTransform.SizeDelta = value;
    }

    public float MinWidth => 0f;

    public float PreferredWidth => Sprite?.Width ?? 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => Sprite?.Height ?? 0f;

    public float FlexibleHeight => -1f;

    /// <summary>Sets the size to the sprite's texel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            RectTransform.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        }
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected internal override void Populate(in UIDrawContext context)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var tint = context.Tint(Color);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border: var border } && border != Vector4.Zero:
                PopulateSliced(context, rect, tint);
                break;
            case ImageType.RoundedRectangle:
                PopulateRounded(context, rect, tint);
                break;
            default:
                PopulateSimple(context, rect, tint);
                break;
        }
    }

    private void PopulateSimple(in UIDrawContext context, Rect rect, Mathematics.Color tint)
    {
        var texture = Sprite?.Texture ?? TextureHandle.None;
        var source = Sprite?.Source ?? Vector4.Zero;
        switch (FillMethod)
        {
            case FillMethod.None:
                context.AddRectangle(texture, source, rect, tint);
                break;
            case FillMethod.Horizontal or FillMethod.Vertical:
                PopulateLinearFill(context, rect, texture, source, tint);
                break;
            case FillMethod.Radial360:
                PopulateRadialFill(context, rect, texture, source, tint);
                break;
        }
    }
}
