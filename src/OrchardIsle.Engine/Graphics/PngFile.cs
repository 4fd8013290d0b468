/*
 * Turns RGBA rows into a PNG stream and back. Writing sends the signature, the header, one
 * compressed data chunk and the end chunk, with WriteChunk framing each by length and checksum.
 * Reading walks the chunks, takes size and channels from the header, joins the compressed data,
 * inflates it and hands it to Unfilter, which undoes the row prediction and widens RGB to RGBA.
 * The checksum table is built once and shared.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace OrchardIsle.Engine.Graphics;

/// <summary>
/// Writes and reads 8-bit RGBA PNG images (no interlacing), enough for the art atlas, screenshots
/// and the tests that look at them.
/// </summary>
public static class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Writes <paramref name="rgba"/> (width x height x 4 bytes, rows top to bottom, straight alpha) as a PNG file.</summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var stream = File.Create(path);
        Write(stream, width, height, rgba);
    }

    /// <summary>
    /// The stream stays open for the caller, and writing starts at its current position.
    /// </summary>
    public static void Write(Stream stream, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }

        stream.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(stream, "IHDR", header);

        using var compressed = new MemoryStream();
        // This inner scope must end before the buffer is measured, because disposing the
        // compressor flushes its last bytes; leaveOpen keeps the buffer usable afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = width * 4;
            for (var y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no row filter
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }

        // GetBuffer avoids a copy but may include spare capacity, so it is cut to the written
        // length.
        WriteChunk(stream, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(stream, "IEND", []);
    }

    /// <summary>Reads a PNG of 8-bit RGB or RGBA pixels; returns RGBA bytes.</summary>
    /// <exception cref="InvalidDataException">The file is not such a PNG.</exception>
    public static byte[] Read(string path, out int width, out int height) => Read(File.ReadAllBytes(path), out width, out height);

    public static byte[] Read(ReadOnlySpan<byte> file, out int width, out int height)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        width = 0;
        height = 0;
        var channels = 0;
        using var data = new MemoryStream();
        var offset = 8;
        // Twelve bytes surround each body: length, type and checksum, four each. Types other than
        // the two handled here are stepped over.
        while (offset + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[offset..]);
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(offset + 4, 4));
            var body = file.Slice(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || (body[9] != 6 && body[9] != 2) || body[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit RGB or RGBA PNGs without interlacing are read.");
                }

                channels = body[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be split over several chunks, so the pieces are joined
                // in file order before inflating.
                data.Write(body);
            }

            offset += 12 + length;
        }

        // Channels stays 0 until a header is met, so it also tells whether there was one.
        if (channels == 0)
        {
            throw new InvalidDataException("The PNG has no header.");
        }

        data.Position = 0;
        using var zlib = new ZLibStream(data, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row has one filter byte in front: a 2x2 RGBA image has a stride of 8 and needs 18
        // bytes. ReadExactly throws if the data ends sooner.
        var raw = new byte[(stride + 1) * height];
        zlib.ReadExactly(raw);
        return Unfilter(raw, width, height, channels);
    }

    /// <summary>
    /// Restores rows top to bottom and bytes left to right. That order matters, because predictions
    /// use bytes already restored in rows, not the filtered input.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = rows.AsSpan(y * stride, stride);
            // The top row has nothing above it and predicts from zeros.
            var above = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Left means the same channel one pixel back, hence the step of 3 or 4 bytes; the
                // first pixel uses 0.
                int left = x >= channels ? row[x - channels] : 0;
                int up = above[x];
                int upLeft = x >= channels ? above[x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
                // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
                row[x] = (byte)(source[x] + predicted);
            }
        }

        if (channels == 4)
        {
            return rows;
        }

        // RGB images have no alpha, so every pixel becomes opaque.
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < rows.Length; i += 3, j += 4)
        {
            rgba[j] = rows[i];
            rgba[j + 1] = rows[i + 1];
            rgba[j + 2] = rows[i + 2];
            rgba[j + 3] = 255;
        }

        return rgba;
    }

    /// <summary>
    /// Picks whichever of left, up and upper left lies closest to a + b - c. For 10, 20 and 12 the
    /// estimate is 18, the gaps are 8, 2 and 6, and 20 wins. Ties go to a, then b; changing that
    /// order would decode wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The type must have at least four ASCII characters, of which four are written.
    /// </summary>
    private static void WriteChunk(Stream stream, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        stream.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        stream.Write(typeBytes);
        stream.Write(body);
        // The checksum covers type and body but not the length. The first call's result feeds the
        // second, so the inversion belongs only at the start and the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>
    /// Works out eight bit steps ahead for each byte value, so Crc handles a whole byte per lookup.
    /// Bits leave at the low end: entry 128 is the constant itself, as its single bit gets there on
    /// the eighth step.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
