using System.Numerics;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// The window (or the simulated one) a scene is shown in. Sizes are in logical pixels, the unit
/// of pointer positions; <see cref="DpiScale"/> says how many physical pixels one logical pixel
/// covers on a high-DPI display.
/// </summary>
public sealed class Screen
{
    public float Width { get; private set; } = 1280f;

    public float Height { get; private set; } = 720f;

    public float DpiScale { get; private set; } = 1f;

    public Vector2 Size => new(Width, Height);

    /// <summary>Set by the host when the window opens or changes.</summary>
    public void Resize(float width, float height, float dpiScale = 1f)
    {
        Width = width;
        Height = height;
        DpiScale = dpiScale;
    }
}
