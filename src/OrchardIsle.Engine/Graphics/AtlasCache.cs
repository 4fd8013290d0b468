using System;
using System.Collections.Generic;
using System.IO;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Engine.Graphics;

/// <summary>
/// Painted atlases kept in a folder between runs, as they go up to the GPU (a texture's
/// <see cref="MipChain"/>), one <see cref="CacheFile"/> per atlas named by its key (see
/// <see cref="AtlasBuilder.Prepare"/>), so a start reads what an earlier one painted. A missing,
/// stale or damaged file is painted again and written anew. Safe to use from any thread.
/// </summary>
public sealed class AtlasCache(string folder)
{
    public string Folder { get; } = folder ?? throw new ArgumentNullException(nameof(folder));

    private static ReadOnlySpan<byte> Tag => "OIATLAS2"u8;

    /// <summary>The path of the atlas of that key.</summary>
    public string PathOf(ReadOnlySpan<byte> key) => Path.Combine(Folder, CacheFile.NameOf(key) + ".atlas");

    /// <summary>The mip chain kept under <paramref name="key"/>, or null when there is none of that size.</summary>
    public byte[]? TryLoad(ReadOnlySpan<byte> key, int width, int height)
    {
        using var file = CacheFile.TryOpen(PathOf(key), Tag, key, out var keptWidth, out var keptHeight, out var length);
        if (file is null || keptWidth != width || keptHeight != height || length != MipChain.Length(width, height))
        {
            return null;
        }

        var levels = new byte[length];
        return CacheFile.TryReadExactly(file, levels, CacheFile.BodyOffset) ? levels : null;
    }

    /// <summary>Keeps an atlas's mip chain under <paramref name="key"/>, in place of any atlas
    /// kept before; gives why it could not, for the log, or null.</summary>
    public string? Keep(ReadOnlySpan<byte> key, int width, int height, byte[] levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        try
        {
            var path = PathOf(key);
            CacheFile.Write(path, Tag, key, width, height, levels);
            CacheFile.DeleteAllBut(Folder, ".atlas", new HashSet<string> { Path.GetFullPath(path) });
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"The painted art cannot be kept in '{Folder}' ({exception.Message}); it is painted at every start.";
        }
    }
}
