using System;
using System.IO;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Engine.Graphics;

/// <summary>
/// Painted atlases kept in a folder between runs, one <see cref="CacheFile"/> per atlas named by
/// its key (see <see cref="AtlasBuilder"/>), so a start reads the pixels an earlier one painted.
/// A missing, stale or damaged file is painted again and written anew; a folder that cannot be
/// written costs one log line, not the atlas. Main thread only.
/// </summary>
public sealed class AtlasCache(string folder)
{
    private bool warned;

    public string Folder { get; } = folder ?? throw new ArgumentNullException(nameof(folder));

    private static ReadOnlySpan<byte> Tag => "OIATLAS1"u8;

    /// <summary>The path of the atlas of that key.</summary>
    public string PathOf(ReadOnlySpan<byte> key) => Path.Combine(Folder, CacheFile.NameOf(key) + ".atlas");

    /// <summary>The pixels kept under <paramref name="key"/>, or null when there are none of that size.</summary>
    public byte[]? TryLoad(ReadOnlySpan<byte> key, int width, int height)
    {
        using var file = CacheFile.TryOpen(PathOf(key), Tag, key, out var keptWidth, out var keptHeight, out var length);
        if (file is null || keptWidth != width || keptHeight != height || length != (long)width * height * 4)
        {
            return null;
        }

        var pixels = new byte[length];
        return CacheFile.TryReadExactly(file, pixels, CacheFile.BodyOffset) ? pixels : null;
    }

    /// <summary>Keeps the pixels under <paramref name="key"/>.</summary>
    public void Keep(ReadOnlySpan<byte> key, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        try
        {
            CacheFile.Write(PathOf(key), Tag, key, width, height, rgba);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!warned)
            {
                warned = true;
                Log.Warning($"The painted art cannot be kept in '{Folder}' ({exception.Message}); it is painted at every start.");
            }
        }
    }
}
