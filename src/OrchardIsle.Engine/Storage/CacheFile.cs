using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace OrchardIsle.Engine.Storage;

/// <summary>
/// A file that keeps work a previous run already did: an eight-byte tag naming its kind, the
/// 32-byte key of what it was made from, two numbers that describe the body (such as a width and
/// a height), the body's length, then the body. A file is written under a temporary name and moved
/// into place, so a reader never meets a half-written one; a file whose tag, key or length does
/// not match is not opened, and the caller makes the work again and writes it anew.
/// </summary>
public static class CacheFile
{
    /// <summary>Bytes before the body: tag, key, the two numbers and the body's length.</summary>
    public const int BodyOffset = TagLength + KeyLength + 16;

    /// <summary>Bytes of a key (a SHA-256 hash).</summary>
    public const int KeyLength = 32;

    private const int TagLength = 8;

    /// <summary>The key of a description of everything the cached work depends on.</summary>
    public static byte[] KeyOf(string description)
    {
        ArgumentNullException.ThrowIfNull(description);
        return SHA256.HashData(Encoding.UTF8.GetBytes(description));
    }

    /// <summary>The key as a file name stem: 64 hexadecimal digits.</summary>
    public static string NameOf(ReadOnlySpan<byte> key) => Convert.ToHexStringLower(key);

    /// <summary>Writes the file atomically, creating its folder. Throws the IO error when it cannot be written.</summary>
    public static void Write(string path, ReadOnlySpan<byte> tag, ReadOnlySpan<byte> key, int first, int second, ReadOnlySpan<byte> body)
    {
        CheckTagAndKey(tag, key);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Runs of the game may write the same entry at once; each writes a temporary file of its own.
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[BodyOffset];
                tag.CopyTo(header);
                key.CopyTo(header[TagLength..]);
                BinaryPrimitives.WriteInt32LittleEndian(header[(TagLength + KeyLength)..], first);
                BinaryPrimitives.WriteInt32LittleEndian(header[(TagLength + KeyLength + 4)..], second);
                BinaryPrimitives.WriteInt64LittleEndian(header[(TagLength + KeyLength + 8)..], body.Length);
                stream.Write(header);
                stream.Write(body);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Opens the file for reading when it exists and its tag, key and length are right;
    /// otherwise gives null. The body starts at <see cref="BodyOffset"/>.</summary>
    public static SafeFileHandle? TryOpen(string path, ReadOnlySpan<byte> tag, ReadOnlySpan<byte> key, out int first, out int second, out long bodyLength)
    {
        CheckTagAndKey(tag, key);
        first = 0;
        second = 0;
        bodyLength = 0;
        SafeFileHandle file;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        try
        {
            Span<byte> header = stackalloc byte[BodyOffset];
            var length = RandomAccess.GetLength(file);
            if (length < BodyOffset || RandomAccess.Read(file, header, 0) != BodyOffset
                || !header[..TagLength].SequenceEqual(tag) || !header.Slice(TagLength, KeyLength).SequenceEqual(key))
            {
                file.Dispose();
                return null;
            }

            first = BinaryPrimitives.ReadInt32LittleEndian(header[(TagLength + KeyLength)..]);
            second = BinaryPrimitives.ReadInt32LittleEndian(header[(TagLength + KeyLength + 4)..]);
            bodyLength = BinaryPrimitives.ReadInt64LittleEndian(header[(TagLength + KeyLength + 8)..]);
            if (bodyLength != length - BodyOffset)
            {
                file.Dispose();
                return null;
            }

            return file;
        }
        catch (IOException)
        {
            file.Dispose();
            return null;
        }
    }

    /// <summary>Deletes the files of <paramref name="folder"/> that end in <paramref name="extension"/>
    /// and are not in <paramref name="kept"/> (full paths): entries of older builds or content,
    /// which would otherwise pile up; and the temporary files of runs that ended while writing
    /// one. A file that cannot be deleted is left.</summary>
    public static void DeleteAllBut(string folder, string extension, IReadOnlySet<string> kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "*" + extension + "*");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var file in files)
        {
            var stale = file.EndsWith(extension, StringComparison.Ordinal)
                ? !kept.Contains(Path.GetFullPath(file))
                : IsLeftByEndedRun(file, extension);
            if (stale)
            {
                try
                {
                    File.Delete(file);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    // Another run may hold it; the next start tries again.
                }
            }
        }
    }

    // A temporary file is named "entry.extension.PID.GUID.tmp" by Write; it is left over when no
    // process of that number runs any more.
    private static bool IsLeftByEndedRun(string file, string extension)
    {
        var name = Path.GetFileName(file.AsSpan());
        var start = name.IndexOf(extension, StringComparison.Ordinal) + extension.Length + 1;
        if (!name.EndsWith(".tmp", StringComparison.Ordinal) || start > name.Length)
        {
            return false;
        }

        var rest = name[start..];
        var dot = rest.IndexOf('.');
        if (dot <= 0 || !int.TryParse(rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out var processId))
        {
            return false;
        }

        try
        {
            using var process = Process.GetProcessById(processId);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    /// <summary>Reads exactly <paramref name="destination"/>'s length from <paramref name="offset"/>; false when the file ends first.</summary>
    public static bool TryReadExactly(SafeFileHandle file, Span<byte> destination, long offset)
    {
        ArgumentNullException.ThrowIfNull(file);
        while (destination.Length > 0)
        {
            var read = RandomAccess.Read(file, destination, offset);
            if (read <= 0)
            {
                return false;
            }

            destination = destination[read..];
            offset += read;
        }

        return true;
    }

    private static void CheckTagAndKey(ReadOnlySpan<byte> tag, ReadOnlySpan<byte> key)
    {
        if (tag.Length != TagLength)
        {
            throw new ArgumentException($"A cache file's tag is {TagLength} bytes.", nameof(tag));
        }

        if (key.Length != KeyLength)
        {
            throw new ArgumentException($"A cache file's key is {KeyLength} bytes.", nameof(key));
        }
    }
}
