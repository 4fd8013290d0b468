/*
 * Validates texture calls and tracks live ids in a set, storing no pixels. The create methods
 * check their input, take the next id and return a handle carrying that id and the size. Updates
 * look the id up and throw when it is not live, so a handle works only between its creation and
 * its destruction.
 */
using System;
using System.Collections.Generic;

namespace OrchardIsle.Engine.Rendering;

/// <summary>A graphics device with no GPU: textures are numbered and sized, their pixels dropped.</summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    private readonly HashSet<int> live = [];
    /// <summary>
    /// Only ever counts up, so the id of a destroyed texture is not handed out again and its old
    /// handle cannot pass for a newer texture.
    /// </summary>
    private int nextId = 1;

    /// <summary>Number of textures created and not destroyed.</summary>
    public int TextureCount => live.Count;

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureFilter filter = TextureFilter.Bilinear)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Four bytes a pixel, with no row padding: a 2x3 texture needs exactly 24 bytes.
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for a {width}x{height} texture, got {rgba.Length}.", nameof(rgba));
        }

        var id = nextId++;
        live.Add(id);
        return new TextureHandle(id, width, height);
    }

    public TextureHandle CreateMipmappedTexture(int width, int height, ReadOnlySpan<byte> premultipliedLevels, int levels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Both the level count and the total byte length must match the full chain for this size;
        // a partial chain is refused.
        if (levels != Graphics.MipChain.LevelCount(width, height) || premultipliedLevels.Length != Graphics.MipChain.Length(width, height))
        {
            throw new ArgumentException($"Expected the {Graphics.MipChain.LevelCount(width, height)} levels of a {width}x{height} texture.", nameof(premultipliedLevels));
        }

        // The id is taken and registered there, so a failed check above uses up no id.
        return CreateBlankTexture(width, height, TextureFilter.Bilinear);
    }

    public TextureHandle CreateBlankTexture(int width, int height, TextureFilter filter)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var id = nextId++;
        live.Add(id);
        return new TextureHandle(id, width, height);
    }

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba) => CheckLive(texture);

    public void UpdateTextureRegion(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> premultipliedRgba)
    {
        CheckLive(texture);
        // The far edges may touch the texture's: at width 64, x 60 with width 4 passes and width 5
        // throws.
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > texture.Width || y + height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"The rectangle {x},{y} {width}x{height} is not inside the {texture.Width}x{texture.Height} texture.");
        }

        if (premultipliedRgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for a {width}x{height} rectangle, got {premultipliedRgba.Length}.", nameof(premultipliedRgba));
        }
    }

    /// <summary>
    /// Removing an id that is not in the set does nothing, so destroying twice is harmless here.
    /// </summary>
    public void DestroyTexture(TextureHandle texture) => live.Remove(texture.Id);

    private void CheckLive(TextureHandle texture)
    {
        if (!live.Contains(texture.Id))
        {
            throw new ArgumentException("The texture does not exist.", nameof(texture));
        }
    }
}
