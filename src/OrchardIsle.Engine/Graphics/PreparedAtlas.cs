using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.Graphics;

/// <summary>An atlas made ready off the main thread by <see cref="AtlasBuilder.Prepare"/>: where
/// each sprite lies and the texture with its mipmaps, waiting for <see cref="Upload"/>.</summary>
public sealed class PreparedAtlas
{
    private readonly string? problem;

    internal PreparedAtlas(int width, int height, IReadOnlyList<AtlasRegion> regions, byte[] levels, string? problem)
    {
        Width = width;
        Height = height;
        Regions = regions;
        Levels = levels;
        this.problem = problem;
    }

    /// <summary>Width in texels.</summary>
    public int Width { get; }

    /// <summary>Height in texels.</summary>
    public int Height { get; }

    public IReadOnlyList<AtlasRegion> Regions { get; }

    /// <summary>The premultiplied levels, until the upload lets them go.</summary>
    internal byte[]? Levels { get; private set; }

    /// <summary>Uploads the texture through <paramref name="device"/> and adds every sprite to
    /// <paramref name="library"/>; on the main thread, once. A cache that could not be written is
    /// logged here.</summary>
    public TextureHandle Upload(IGraphicsDevice device, SpriteLibrary library)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(library);
        var levels = Levels ?? throw new InvalidOperationException("The atlas was uploaded already.");
        if (problem is not null)
        {
            Log.Warning(problem);
        }

        var texture = device.CreateMipmappedTexture(Width, Height, levels, MipChain.LevelCount(Width, Height));
        Levels = null;
        foreach (var region in Regions)
        {
            library.Add(new Sprite(region.Name, texture, region.Source, region.Pivot, region.PixelsPerUnit, region.Border));
        }

        return texture;
    }
}
