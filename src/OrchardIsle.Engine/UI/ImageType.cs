namespace OrchardIsle.Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite (or colour) stretched over the rectangle; honours the fill.</summary>
    Simple = 0,

    /// <summary>Nine-sliced: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced = 1,

    /// <summary>A solid rounded rectangle, or its outline when <see cref="Image.FrameThickness"/> is above 0.</summary>
    RoundedRectangle = 2,
}
