namespace OrchardIsle.Engine.UI;

/// <summary>How <see cref="Image.FillAmount"/> reveals a simple image.</summary>
public enum FillMethod
{
    /// <summary>The fill amount is ignored; the whole image shows.</summary>
    None = 0,

    /// <summary>From the left edge (origin <see cref="FillOrigin.Left"/>) or the right one.</summary>
    Horizontal = 1,

    /// <summary>From the top edge (origin <see cref="FillOrigin.Top"/>) or the bottom one.</summary>
    Vertical = 2,

    /// <summary>A sweep about the centre starting at the origin's edge, clockwise or not.</summary>
    Radial360 = 3,
}
