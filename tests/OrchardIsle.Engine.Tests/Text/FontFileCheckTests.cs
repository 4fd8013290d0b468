/*
 * Checks that FontFace refuses damaged font bytes with an InvalidDataException instead of handing
 * them to the rasteriser. One test applies a named kind of damage to a copy of the bold face
 * through Damage and looks for the matching message; another changes random bytes and uses every
 * face that is accepted. RecordOf, TableOf and TableAt find their way through the font's table
 * directory, whose numbers are big-endian: a 12-byte header with the table count at byte 4, then
 * 16-byte records.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;
using OrchardIsle.Engine.Text;
using Xunit;

namespace OrchardIsle.Engine.Tests.Text;

public sealed class FontFileCheckTests
{
    [Theory]
    [InlineData("Quicksand-Regular.ttf")]
    [InlineData("Quicksand-Bold.ttf")]
    public void The_shipped_faces_pass_and_measure_text(string file)
    {
        var face = FontFace.Load(Path.Combine(TestFonts.FontDirectory(), file));

        Assert.True(face.HasGlyph('Q'));
        Assert.True(face.GetMetrics('W').Advance > 0f);
    }

    // Each case damages a copy of the bold face the way a cut download or a bad edit would; the
    // rasteriser would otherwise follow the damaged offsets outside the file's buffer.
    [Theory]
    [InlineData("cut to 2 KB", "its 'GDEF' table runs past the end of the file")]
    [InlineData("cut inside the directory", "the file is cut short")]
    [InlineData("no glyf table", "it has no 'glyf' table")]
    [InlineData("glyph location past the outlines", "runs past the end of the 'glyf' table")]
    [InlineData("fewer glyphs than the character map names", "its character map names glyph")]
    [InlineData("no full metrics", "full metrics for")]
    [InlineData("pair sets past the table", "the 'GPOS' table is cut short")]
    public void A_damaged_face_is_refused_with_the_problem_named(string damage, string problem)
    {
        var bytes = File.ReadAllBytes(Path.Combine(TestFonts.FontDirectory(), "Quicksand-Bold.ttf"));
        bytes = Damage(bytes, damage);

        var error = Assert.Throws<InvalidDataException>(() => FontFace.FromBytes("Quicksand-Bold", bytes));

        Assert.StartsWith("'Quicksand-Bold' is not a usable TrueType font: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        // The message has to fit on one log line.
        Assert.DoesNotContain('\n', error.Message);
    }

    // Seeded random damage to the directory, table heads and table bodies: whatever the check lets
    // through must measure, kern and rasterise without the rasteriser leaving the file.
    [Fact]
    public void Randomly_damaged_faces_are_refused_or_draw_safely()
    {
        var original = File.ReadAllBytes(Path.Combine(TestFonts.FontDirectory(), "Quicksand-Bold.ttf"));
        // The fixed seed repeats the same damage on every run, so a failure can be reproduced.
        var random = new Random(11);
        var coverage = new byte[64 * 64];
        var refused = 0;
        for (var n = 0; n < 1500; n++)
        {
            var bytes = (byte[])original.Clone();
            // Changes one to four bytes in each copy.
            for (var e = 1 + random.Next(4); e > 0; e--)
            {
                // Offsets come from the undamaged original, because an earlier pass of this loop
                // may already have spoiled the directory in `bytes`.
                var (offset, length) = TableAt(original, random.Next(BinaryPrimitives.ReadUInt16BigEndian(original.AsSpan(4))));
                // Picks evenly between the start of the file, where the header and directory lie,
                // the first 64 bytes of a table, where its counts and offsets tend to be, and
                // anywhere in a table. Purely uniform picks would land mostly in the large table
                // bodies.
                var at = random.Next(3) switch
                {
                    0 => random.Next(300),
                    1 => offset + random.Next(Math.Min(length, 64)),
                    _ => offset + random.Next(length),
                };
                bytes[at] = (byte)random.Next(256);
            }

            FontFace face;
            try
            {
                face = FontFace.FromBytes("damaged", bytes);
            }
            catch (InvalidDataException)
            {
                // Refusal is a correct outcome; any other exception type escapes and fails the
                // test.
                refused++;
                continue;
            }

            // Runs through printable ASCII, from the space to '~'.
            for (var c = ' '; c < '\u007F'; c++)
            {
                var glyph = face.GetMetrics(c).GlyphIndex;
                _ = face.GetKerning('V', c) + face.GetKerning(c, 'A');
                var (x0, y0, x1, y1) = face.PixelBox(glyph, 40);
                // A damaged glyph may report an empty, reversed or huge box. Clamping both sides
                // to 1..64 keeps width times height within the 4096 bytes of `coverage`.
                var width = Math.Clamp(x1 - x0, 1, 64);
                face.Rasterise(glyph, 40, coverage, width, Math.Clamp(y1 - y0, 1, 64), width);
            }
        }

        // Both outcomes have to occur in the 1500 rounds; all refused or none refused would mean
        // that one half of the test checked nothing.
        Assert.InRange(refused, 1, 1499);
    }

    private static byte[] Damage(byte[] bytes, string damage)
    {
        switch (damage)
        {
            case "cut to 2 KB":
                // Enough for the whole directory, but the tables it points to are cut off.
                return bytes[..2048];
            case "cut inside the directory":
                // 40 bytes hold the 12-byte header, one full 16-byte record and 12 bytes of the
                // second.
                return bytes[..40];
            case "no glyf table":
                // The new tag has the same length, so every other record stays in place and only
                // the lookup of 'glyf' fails.
                Encoding.ASCII.GetBytes("gly?").CopyTo(bytes, RecordOf(bytes, "glyf"));
                break;
            case "glyph location past the outlines":
                var loca = TableOf(bytes, "loca");
                // The last two bytes belong to the final entry, which marks the end of the last
                // outline; 0xFFFF moves that end beyond the 'glyf' data.
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(loca.Offset + loca.Length - 2), 0xFFFF);
                break;
            case "fewer glyphs than the character map names":
                // Byte 4 of 'maxp' is the glyph count and byte 34 of 'hhea' the count of full
                // metrics. Both drop to 3, so that having more metrics than glyphs is not the
                // problem reported in place of the character map's.
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(TableOf(bytes, "maxp").Offset + 4), 3);
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(TableOf(bytes, "hhea").Offset + 34), 3);
                break;
            case "no full metrics":
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(TableOf(bytes, "hhea").Offset + 34), 0);
                break;
            case "pair sets past the table":
                var record = RecordOf(bytes, "GPOS");
                // Shrinks only the length stated in the directory, at byte 12 of the record; the
                // table's bytes stay where they were.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(record + 12), 64);
                break;
        }

        return bytes;
    }

    private static int RecordOf(byte[] bytes, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            // Record 2, for example, starts at 12 + 32 = 44, with its tag in the first four bytes.
            var record = 12 + (16 * i);
            if (Encoding.ASCII.GetString(bytes, record, 4) == tag)
            {
                return record;
            }
        }

        throw new InvalidOperationException($"The shipped face has no '{tag}' table.");
    }

    /// <summary>
    /// Turns the record's byte position back into its index: 44 gives (44 - 12) / 16 = 2.
    /// </summary>
    private static (int Offset, int Length) TableOf(byte[] bytes, string tag) => TableAt(bytes, (RecordOf(bytes, tag) - 12) / 16);

    /// <summary>The table of directory record <paramref name="index"/>, as the shipped face lays it out.</summary>
    private static (int Offset, int Length) TableAt(byte[] bytes, int index)
    {
        var record = 12 + (16 * index);
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(record + 12)));
    }
}
