using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// Covers the whole screen with the halftone transition, over everything drawn before it in
/// <see cref="SortOrder"/>. Each overlay has its own <see cref="Material"/>, so setting its
/// parameters never touches another's. Draws nothing while the screen is clear.
/// </summary>
public sealed class HalftoneOverlay : Component, IScreenDrawable
{
    /// <summary>The overlay's own material; its floats are the shader's parameters.</summary>
    public Material Material { get; } = HalftoneParameters.CreateMaterial();

    /// <summary>Colour of the dots.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>Drawn after screen drawables of lower order; high by default, to cover the interface too.</summary>
    public int SortOrder { get; set; } = 10_000;

    /// <summary>The "_HalftoneFade" parameter: 0 clear, the fade-full value covered (inverted: the other way round).</summary>
    public float Fade
    {
        get => Material.GetFloat(HalftoneParameters.Fade);
        set => Material.SetFloat(HalftoneParameters.Fade, value);
    }

    /// <summary>The "_HalftoneInvert" parameter as a flag.</summary>
    public bool Invert
    {
        get => Material.GetFloat(HalftoneParameters.Invert) > 0.5f;
        set => Material.SetFloat(HalftoneParameters.Invert, value ? 1f : 0f);
    }

    /// <summary>True when the overlay would draw no dot at all.</summary>
    public bool IsClear
    {
        get
        {
            var full = Material.GetFloat(HalftoneParameters.FadeFull);
            var covered = Fade / (full > 0f ? full : 1f);
            return Color.A <= 0f || (Invert ? covered >= 1f : covered <= 0f);
        }
    }

    public void Draw(DrawList drawList, Screen screen)
    {
        if (IsClear)
        {
            return;
        }

        drawList.BeginMaterial(Material);
        drawList.AddRectangle(TextureHandle.None, default, new System.Numerics.Vector4(0f, 0f, screen.Width, screen.Height), Color);
        drawList.EndMaterial();
    }
}
