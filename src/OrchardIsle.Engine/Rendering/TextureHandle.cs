namespace OrchardIsle.Engine.Rendering;

/// <summary>A texture that a graphics device created; <see cref="Id"/> 0 is no texture (solid colour).</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    public static TextureHandle None => default;

    public bool IsNone => Id == 0;
}
