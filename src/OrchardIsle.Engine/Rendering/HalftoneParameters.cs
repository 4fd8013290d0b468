namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// The full-screen halftone transition: a material of shader <see cref="ShaderName"/> drawn over a
/// screen-sized quad, whose tint is the colour of the dots.
/// </summary>
public static class HalftoneParameters
{
    public const string ShaderName = "Halftone";

    /// <summary>How far the transition has run: 0 is a clear screen, <see cref="FadeFull"/> (1 unless set) fully covered.</summary>
    public const string Fade = "_HalftoneFade";

    /// <summary>0: the dots grow in and cover the screen. 1: the same ramp uncovers it, the dots
    /// shrinking away in the direction they grew.</summary>
    public const string Invert = "_HalftoneInvert";

    /// <summary>The value of <see cref="Fade"/> at which the screen is fully covered; unset or 0 means 1.
    /// Lets a transition ramp its fade over any range (for instance 0 to 80).</summary>
    public const string FadeFull = "_HalftoneFadeFull";

    /// <summary>Size of one dot cell in logical pixels; unset or 0 means 36.</summary>
    public const string CellSize = "_HalftoneCellSize";

    /// <summary>A new material for the transition, clear and not inverted.</summary>
    public static Material CreateMaterial(float fadeFull = 1f)
    {
        var material = new Material(ShaderName);
        material.SetFloat(Fade, 0f);
        material.SetFloat(Invert, 0f);
        material.SetFloat(FadeFull, fadeFull);
        return material;
    }
}
