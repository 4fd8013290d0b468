/*
 * Walks the bytes of a TrueType font and throws InvalidDataException at the first offset, count or
 * glyph number that does not fit. Check runs the walk in order: the directory becomes a dictionary
 * from tag to offset and length, then 'head', 'maxp' and 'hhea' give the location format, glyph
 * count and metric count by which the later tables are judged. Reads go through a Block, a window
 * on one table or part that tests each range, so an offset taken from the file can be added up
 * first and is tested when used. No state outlives a call, and a normal return is the sign of
 * success.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// Checks a TrueType file before the rasteriser reads it. The rasteriser follows the file's own
/// offsets and counts without comparing them with the file's length, so a cut or damaged file
/// would make it read outside its buffer (a native fault, or text silently missing). This walks
/// every structure the rasteriser reads, the way it reads it: the table directory, the tables it
/// needs, the character map, every glyph outline and the kerning data, and refuses the file at the
/// first one that does not fit.
/// </summary>
internal static class TrueTypeCheck
{
    /// <summary>How deep composite glyphs may nest; the rasteriser follows parts recursively.</summary>
    private const int MaxPartDepth = 8;

    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeVersion = 0x74727565; // "true"
    private const uint PostScriptVersion = 0x4F54544F; // "OTTO"

    /// <summary>
    /// Check opens these through TableOf without asking again whether they exist, so a table read
    /// unconditionally must be listed here. 'GPOS' and 'kern' are optional and are looked up first.
    /// </summary>
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>Checks <paramref name="data"/>.</summary>
    /// <exception cref="InvalidDataException">The first problem found, as one sentence without a full stop.</exception>
    public static void Check(ReadOnlySpan<byte> data)
    {
        var file = new Block(data, "the file");
        var version = file.U32(0);
        if (version == PostScriptVersion)
        {
            throw Bad("it holds PostScript outlines; only TrueType outlines can be drawn");
        }

        if (version is not (TrueTypeVersion or AppleTrueTypeVersion))
        {
            throw Bad("it does not start as a TrueType font");
        }

        var tables = ReadDirectory(file);
        foreach (var tag in RequiredTables)
        {
            if (!tables.ContainsKey(tag))
            {
                throw Bad($"it has no '{tag}' table");
            }
        }

        var head = TableOf(data, tables, "head");
        var unitsPerEm = head.U16(18);
        if (unitsPerEm is < 16 or > 16384)
        {
            throw Bad($"its 'head' table gives {unitsPerEm} units per em; a font has 16 to 16384");
        }

        // Decides the entry size in 'loca': 0 for 16-bit entries that hold half the offset, 1 for
        // 32-bit entries that hold it whole.
        var locationFormat = head.S16(50);
        if (locationFormat is not (0 or 1))
        {
            throw Bad($"its 'head' table gives glyph location format {locationFormat}; only 0 and 1 exist");
        }

        // This count bounds the glyph numbers in the outlines and the character map. It is a
        // 16-bit value, so sizes worked out from it stay small.
        var glyphCount = TableOf(data, tables, "maxp").U16(4);
        if (glyphCount == 0)
        {
            throw Bad("its 'maxp' table counts no glyphs");
        }

        // The upper limit also keeps glyphCount - longMetrics from going negative in the size of
        // 'hmtx' below.
        var longMetrics = TableOf(data, tables, "hhea").U16(34);
        if (longMetrics == 0 || longMetrics > glyphCount)
        {
            throw Bad($"its 'hhea' table gives {longMetrics} full metrics for {glyphCount} glyphs");
        }

        // A full metric takes 4 bytes and each remaining glyph 2: with 3 full metrics and 10
        // glyphs the table needs 12 + 14 = 26 bytes.
        TableOf(data, tables, "hmtx").Require(0, (4L * longMetrics) + (2L * (glyphCount - longMetrics)));
        CheckGlyphs(TableOf(data, tables, "loca"), TableOf(data, tables, "glyf"), locationFormat == 1, glyphCount);
        CheckCharacterMap(TableOf(data, tables, "cmap"), glyphCount);

        // The rasteriser kerns from 'GPOS' when the font has one, and from 'kern' otherwise; both
        // are checked, so the choice never rests on a table that was not.
        if (tables.ContainsKey("GPOS"))
        {
            CheckPairPositioning(TableOf(data, tables, "GPOS"));
        }

        if (tables.ContainsKey("kern"))
        {
            CheckKerning(TableOf(data, tables, "kern"));
        }
    }

    /// <summary>
    /// Maps each tag to its place in the file. Every record's range is tested, including tables
    /// that nothing here reads, so TableOf can slice without a test of its own.
    /// </summary>
    private static Dictionary<string, (int Offset, int Length)> ReadDirectory(Block file)
    {
        var count = file.U16(4);
        if (count == 0)
        {
            throw Bad("its table directory is empty");
        }

        file.Require(12, 16L * count);
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        Span<char> letters = stackalloc char[4];
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (16 * i);
            for (var c = 0; c < 4; c++)
            {
                var letter = file.U8(record + c);
                // Unprintable bytes become '?' so that the tag can stand in an error message. The
                // tags looked up later contain no '?', so such a record is never taken for one of
                // them.
                letters[c] = letter is >= 0x20 and < 0x7F ? (char)letter : '?';
            }

            var tag = new string(letters);
            var offset = file.U32(record + 8);
            var length = file.U32(record + 12);
            // Added as long because two 32-bit values could wrap: 0xFFFFFFF0 + 0x20 would come out
            // as 0x10 and pass. Once the sum is within the file's length, both values also fit the
            // int casts below.
            if ((long)offset + length > file.Length)
            {
                throw Bad($"its '{tag}' table runs past the end of the file (to byte {(long)offset + length} of {file.Length})");
            }

            // The rasteriser takes the first table of a tag.
            tables.TryAdd(tag, ((int)offset, (int)length));
        }

        return tables;
    }

    /// <summary>
    /// The tag must be in the dictionary, or the indexer throws KeyNotFoundException instead of the
    /// InvalidDataException callers expect. Offsets in the result count from the start of the
    /// table, not of the file.
    /// </summary>
    private static Block TableOf(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables, string tag)
    {
        var (offset, length) = tables[tag];
        return new Block(data.Slice(offset, length), $"the '{tag}' table");
    }

    /// <summary>
    /// Works in two passes: the first checks each outline and collects the parts of composite
    /// glyphs, the second measures nesting. They cannot be merged, since a glyph may use a part
    /// with a higher number that has not been read yet.
    /// </summary>
    private static void CheckGlyphs(Block loca, Block glyf, bool longOffsets, int glyphCount)
    {
        // 'loca' has one entry more than there are glyphs, to give the end of the last one: 100
        // glyphs with short offsets need 202 bytes.
        loca.Require(0, (glyphCount + 1L) * (longOffsets ? 4 : 2));
        var parts = new Dictionary<int, List<int>>();
        var start = GlyphOffset(loca, longOffsets, 0);
        for (var glyph = 0; glyph < glyphCount; glyph++)
        {
            var end = GlyphOffset(loca, longOffsets, glyph + 1);
            if (end < start)
            {
                throw Bad($"glyph {glyph} ends before it starts in the 'loca' table");
            }

            if (end > glyf.Length)
            {
                throw Bad($"glyph {glyph} runs past the end of the 'glyf' table");
            }

            // Equal offsets mean a glyph without an outline, such as a space, which has no header
            // to read. The two tests above keep start and end within 'glyf', so the casts to int
            // lose nothing.
            if (end > start)
            {
                CheckOutline(glyf.Slice((int)start, (int)(end - start), $"the outline of glyph {glyph}"), glyph, glyphCount, parts);
            }

            start = end;
        }

        // Zero means not measured yet. The array is shared by all the calls below, so a part used
        // by many glyphs is measured once.
        var depths = new int[glyphCount];
        foreach (var glyph in parts.Keys)
        {
            _ = PartDepth(glyph, parts, depths, 1);
        }
    }

    /// <summary>
    /// A short entry of 150 stands for byte 300. The result is long because a 32-bit entry can
    /// exceed the range of int.
    /// </summary>
    private static long GlyphOffset(Block loca, bool longOffsets, int index) =>
        longOffsets ? loca.U32(index * 4) : loca.U16(index * 2) * 2L;

    /// <summary>
    /// The sign of the contour count chooses the form: positive for a simple outline, negative for
    /// one built from parts, which is recorded in the parts dictionary. Zero needs no more than the
    /// 10-byte header.
    /// </summary>
    private static void CheckOutline(Block outline, int glyph, int glyphCount, Dictionary<int, List<int>> parts)
    {
        var contours = outline.S16(0);
        outline.Require(0, 10);
        if (contours > 0)
        {
            CheckSimpleOutline(outline, glyph, contours);
        }
        else if (contours < 0)
        {
            parts[glyph] = ReadParts(outline, glyph, glyphCount);
        }
    }

    private static void CheckSimpleOutline(Block outline, int glyph, int contours)
    {
        // Starting at -1 lets the first contour end at point 0 and makes it start there. Contour
        // ends 3 and 7 give a last start of 4 and 8 points.
        var lastEnd = -1;
        var lastStart = 0;
        for (var c = 0; c < contours; c++)
        {
            var end = outline.U16(10 + (2 * c));
            if (end <= lastEnd)
            {
                throw Bad($"the contours of glyph {glyph} are out of order");
            }

            lastStart = lastEnd + 1;
            lastEnd = end;
        }

        var points = lastEnd + 1;
        // Skips the 10-byte header, the contour ends, the 2-byte instruction length and the
        // instructions: 2 contours and 5 instruction bytes put the flags at 12 + 4 + 5 = 21.
        var at = 12 + (2 * contours) + outline.U16(10 + (2 * contours));
        var flags = new byte[points];
        for (var i = 0; i < points;)
        {
            var flag = outline.U8(at++);
            flags[i++] = flag;
            // Bit 8 says that the next byte counts further copies, so a repeat of 3 covers four
            // points in all. Copies beyond the last point are dropped, which keeps i inside the
            // array.
            if ((flag & 8) != 0)
            {
                for (var repeat = outline.U8(at++); repeat > 0 && i < points; repeat--)
                {
                    flags[i++] = flag;
                }
            }
        }

        long coordinates = 0;
        foreach (var flag in flags)
        {
            // Adds the bytes of x, then of y. A short coordinate (bit 2 or 4) takes one byte;
            // otherwise it takes two, or none when bit 16 or 32 marks it as unchanged. Flag 0x01
            // thus adds 4, 0x37 adds 2 and 0x31 adds 0.
            coordinates += (flag & 2) != 0 ? 1 : (flag & 16) == 0 ? 2 : 0;
            coordinates += (flag & 4) != 0 ? 1 : (flag & 32) == 0 ? 2 : 0;
        }

        outline.Require(at, coordinates);

        // A contour that starts off the curve takes its start from the point after it; for the
        // last point there is none, and the rasteriser would read past its own point list.
        if (lastStart == points - 1 && (flags[lastStart] & 1) == 0)
        {
            throw Bad($"glyph {glyph} ends in a contour of one off-curve point");
        }
    }

    private static List<int> ReadParts(Block outline, int glyph, int glyphCount)
    {
        var parts = new List<int>();
        var at = 10;
        int flags;
        // Each round moves on by at least 6 bytes, so even when every part announces another the
        // loop ends, at the latest when a read or Require passes the end of the outline.
        do
        {
            flags = outline.U16(at);
            var part = outline.U16(at + 2);
            at += 4;
            if (part >= glyphCount)
            {
                throw Bad($"glyph {glyph} is built from glyph {part}, which the font does not have");
            }

            if ((flags & 2) == 0)
            {
                throw Bad($"glyph {glyph} places a part by matching points, which the rasteriser cannot do");
            }

            // Bit 1 makes the two offsets words instead of bytes; the next line adds one, two or
            // four 2-byte scale values. Flags 0x0B give a part of 4 + 4 + 2 = 10 bytes.
            at += (flags & 1) != 0 ? 4 : 2;
            at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
            // The offsets and scale were stepped over without being read, so their range has to be
            // tested here.
            outline.Require(0, at);
            parts.Add(part);
        }
        while ((flags & 0x20) != 0);

        return parts;
    }

    /// <summary>How many levels of parts <paramref name="glyph"/> has; <paramref name="depths"/>
    /// remembers the answers, and -1 marks a glyph being measured, so a loop is caught.</summary>
    private static int PartDepth(int glyph, Dictionary<int, List<int>> parts, int[] depths, int level)
    {
        if (level > MaxPartDepth || depths[glyph] < 0)
        {
            throw Bad($"glyph {glyph} nests its parts more than {MaxPartDepth} deep or in a loop");
        }

        if (depths[glyph] > 0)
        {
            return depths[glyph];
        }

        if (!parts.TryGetValue(glyph, out var children))
        {
            // A glyph without an entry in parts is simple or empty and counts as one level.
            // ReadParts has already refused part numbers outside the font, so the index into
            // depths holds.
            return depths[glyph] = 1;
        }

        // Must be set before the parts are visited: if glyph 5 uses 7 and 7 uses 5, the second
        // visit to 5 meets the -1 and throws. The result replaces the mark at the end.
        depths[glyph] = -1;
        var deepest = 0;
        foreach (var child in children)
        {
            deepest = Math.Max(deepest, PartDepth(child, parts, depths, level + 1));
        }

        return depths[glyph] = deepest + 1;
    }

    private static void CheckCharacterMap(Block cmap, int glyphCount)
    {
        var count = cmap.U16(2);
        cmap.Require(4, 8L * count);
        // A long, so that -1 can mean "none found" beside the full range of 32-bit offsets.
        long chosen = -1;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + (8 * i);
            var platform = cmap.U16(record);
            var encoding = cmap.U16(record + 2);

            // As the rasteriser chooses: the last Unicode map, Windows (BMP or full) or Unicode platform.
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
            {
                chosen = cmap.U32(record + 4);
            }
        }

        if (chosen < 0)
        {
            throw Bad("it has no Unicode character map");
        }

        if (chosen >= cmap.Length)
        {
            throw Bad("its character map lies outside the 'cmap' table");
        }

        // The slice runs to the end of 'cmap' and not to the length the map states for itself, so
        // the map's reads are bounded by the table.
        var map = cmap.Slice((int)chosen, cmap.Length - (int)chosen, "the character map");
        switch (map.U16(0))
        {
            case 0:
                CheckByteMap(map, glyphCount);
                break;
            case 4:
                CheckSegmentMap(map, glyphCount);
                break;
            case 6:
                CheckTrimmedMap(map, glyphCount);
                break;
            case 12 or 13:
                CheckGroupMap(map, glyphCount, map.U16(0) == 12);
                break;
            default:
                throw Bad($"its character map has format {map.U16(0)}, which the rasteriser cannot read");
        }
    }

    /// <summary>
    /// The stated length includes the 6 bytes before the entries: 262 means 256 one-byte glyph
    /// numbers.
    /// </summary>
    private static void CheckByteMap(Block map, int glyphCount)
    {
        var length = map.U16(2);
        for (var i = 6; i < length; i++)
        {
            RequireGlyph(map.U8(i), glyphCount);
        }
    }

    private static void CheckTrimmedMap(Block map, int glyphCount)
    {
        var entries = map.U16(8);
        for (var i = 0; i < entries; i++)
        {
            RequireGlyph(map.U16(10 + (2 * i)), glyphCount);
        }
    }

    private static void CheckSegmentMap(Block map, int glyphCount)
    {
        var doubled = map.U16(6);
        var segments = doubled / 2;
        // Zero must be refused before the search fields are worked out, because they rest on the
        // largest power of two not above the segment count.
        if (segments == 0 || doubled % 2 != 0)
        {
            throw Bad($"its character map gives {doubled} as twice its segment count");
        }

        // The rasteriser's binary search steers by these three fields, so they must be the exact ones.
        var power = 1 << (31 - int.LeadingZeroCount(segments));
        // With 39 segments the power is 32, so the fields must be 64, 5 and 78 - 64 = 14.
        if (map.U16(8) != 2 * power || map.U16(10) != int.Log2(power) || map.U16(12) != doubled - (2 * power))
        {
            throw Bad("its character map's search fields do not match its segment count");
        }

        // Covers four arrays of 2 bytes per segment and the 2 unused bytes after the first. With 3
        // segments they start at 14, 22, 28 and 34, and end at 40.
        map.Require(14, 2L + (8L * segments));
        var ends = 14;
        var starts = 16 + doubled;
        var deltas = starts + doubled;
        var rangeOffsets = deltas + doubled;
        var lastEnd = -1;
        for (var k = 0; k < segments; k++)
        {
            var end = map.U16(ends + (2 * k));
            var start = map.U16(starts + (2 * k));
            if (end <= lastEnd || start > end)
            {
                throw Bad($"segment {k} of its character map is out of order");
            }

            lastEnd = end;
            var delta = map.S16(deltas + (2 * k));
            var rangeOffset = map.U16(rangeOffsets + (2 * k));
            // The counter is an int because a ushort would wrap from 0xFFFF to 0 and the last
            // segment would never finish.
            for (int code = start; code <= end; code++)
            {
                // Without a range offset the glyph is code plus delta, modulo 65536: code 65 with
                // delta -29 gives 36. Otherwise the offset counts from the position of its own
                // entry, and the value found there is taken as the glyph without the delta.
                RequireGlyph(rangeOffset == 0
                    ? (code + delta) & 0xFFFF
                    : map.U16(rangeOffsets + (2 * k) + rangeOffset + (2 * (code - start))), glyphCount);
            }
        }

        // As the ends rise, this last one ensures that a search for any 16-bit code finds a
        // segment ending at or after it.
        if (lastEnd != 0xFFFF)
        {
            throw Bad("its character map does not end with the segment for U+FFFF");
        }
    }

    private static void CheckGroupMap(Block map, int glyphCount, bool sequential)
    {
        var groups = map.U32(12);
        // Also limits the group count to what the table can hold, so the int arithmetic in the
        // loop cannot overflow.
        map.Require(16, 12L * groups);
        for (var i = 0; i < groups; i++)
        {
            var group = 16 + (12 * i);
            var first = map.U32(group);
            var last = map.U32(group + 4);
            var glyph = map.U32(group + 8);
            if (first > last)
            {
                throw Bad($"group {i} of its character map ends before it starts");
            }

            // In a sequential group the glyph numbers rise with the codes, so testing the last
            // covers the rest: codes 0x41 to 0x5A from glyph 10 end at 35. In the other format the
            // whole group shares one glyph.
            RequireGlyph(sequential ? glyph + (long)(last - first) : glyph, glyphCount);
        }
    }

    /// <summary>
    /// Takes a long because a group's start plus its span can exceed 32 bits. Callers pass values
    /// that are not negative, so only the upper limit is tested.
    /// </summary>
    private static void RequireGlyph(long glyph, int glyphCount)
    {
        if (glyph >= glyphCount)
        {
            throw Bad($"its character map names glyph {glyph}, but the font has {glyphCount}");
        }
    }

    private static void CheckKerning(Block kern)
    {
        // Read as the rasteriser reads it: the first subtable, when it is horizontal kerning.
        if (kern.U16(2) < 1 || kern.U16(8) != 1)
        {
            return;
        }

        // Pairs start at byte 18 and take 6 bytes each, so 100 pairs need a table of at least 618
        // bytes.
        kern.Require(18, 6L * kern.U16(10));
    }

    private static void CheckPairPositioning(Block gpos)
    {
        // The rasteriser reads version 1.0 only, and of it the pair-adjustment lookups.
        if (gpos.U16(0) != 1 || gpos.U16(2) != 0)
        {
            return;
        }

        // Offsets are relative to the structure that holds them: the list to the table, a lookup
        // to the list, a subtable to its lookup.
        var list = gpos.U16(8);
        var lookups = gpos.U16(list);
        for (var i = 0; i < lookups; i++)
        {
            var lookup = list + gpos.U16(list + 2 + (2 * i));
            var subtables = gpos.U16(lookup + 4);
            if (gpos.U16(lookup) != 2)
            {
                continue;
            }

            for (var s = 0; s < subtables; s++)
            {
                CheckPairAdjustment(gpos, lookup + gpos.U16(lookup + 6 + (2 * s)));
            }
        }
    }

    private static void CheckPairAdjustment(Block gpos, int table)
    {
        var format = gpos.U16(table);
        var lastIndex = LastCoverageIndex(gpos, table + gpos.U16(table + 2));
        if (lastIndex < 0)
        {
            return;
        }

        // Tests for pairs that change just the advance of the first glyph. The record sizes below
        // depend on it: one 2-byte value per pair, after a 2-byte glyph number in format 1. Other
        // subtables are left unchecked.
        var onlyAdvance = format is 1 or 2 && gpos.U16(table + 4) == 4 && gpos.U16(table + 6) == 0;
        if (!onlyAdvance)
        {
            return;
        }

        if (format == 1)
        {
            // Every covered glyph's pair set is looked up before the count is compared.
            var sets = gpos.U16(table + 8);
            for (var index = 0; index <= lastIndex; index++)
            {
                var set = table + gpos.U16(table + 10 + (2 * index));
                var pairs = gpos.U16(set);
                if (index < sets)
                {
                    gpos.Require(set + 2, 4L * pairs);
                }
            }
        }
        else
        {
            CheckClassDefinition(gpos, table + gpos.U16(table + 8));
            CheckClassDefinition(gpos, table + gpos.U16(table + 10));
            // One 2-byte value for each combination of first and second class: 10 by 12 classes
            // need 240 bytes from byte 16.
            gpos.Require(table + 16, 2L * gpos.U16(table + 12) * gpos.U16(table + 14));
        }
    }

    /// <summary>The highest index a coverage table can give; -1 when it gives none.</summary>
    private static long LastCoverageIndex(Block gpos, int coverage)
    {
        switch (gpos.U16(coverage))
        {
            case 1:
                var glyphs = gpos.U16(coverage + 2);
                gpos.Require(coverage + 4, 2L * glyphs);
                return glyphs - 1;
            case 2:
                var ranges = gpos.U16(coverage + 2);
                gpos.Require(coverage + 4, 6L * ranges);
                long last = -1;
                for (var r = 0; r < ranges; r++)
                {
                    var range = coverage + 4 + (6 * r);
                    var first = gpos.U16(range);
                    var end = gpos.U16(range + 2);
                    if (end >= first)
                    {
                        // A range from glyph 20 to 29 with start index 5 reaches index 14. The
                        // maximum is kept because nothing here requires the ranges to be in order,
                        // and a reversed range covers no glyph.
                        last = Math.Max(last, gpos.U16(range + 4) + (long)(end - first));
                    }
                }

                return last;
            default:
                return -1;
        }
    }

    private static void CheckClassDefinition(Block gpos, int definition)
    {
        switch (gpos.U16(definition))
        {
            case 1:
                gpos.Require(definition + 6, 2L * gpos.U16(definition + 4));
                break;
            case 2:
                gpos.Require(definition + 4, 6L * gpos.U16(definition + 2));
                break;
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler sees that the path ends
    /// there.
    /// </summary>
    private static InvalidDataException Bad(string problem) => new(problem);

    /// <summary>Big-endian reads from one part of the file that refuse to leave it.</summary>
    private readonly ref struct Block
    {
        private readonly ReadOnlySpan<byte> bytes;
        /// <summary>
        /// Opens the message when a read fails, so it must read as the subject of a sentence, such
        /// as "the 'cmap' table".
        /// </summary>
        private readonly string name;

        public Block(ReadOnlySpan<byte> bytes, string name)
        {
            this.bytes = bytes;
            this.name = name;
        }

        public int Length => bytes.Length;

        public byte U8(int at)
        {
            Require(at, 1);
            return bytes[at];
        }

        public ushort U16(int at)
        {
            Require(at, 2);
            return BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);
        }

        public short S16(int at)
        {
            Require(at, 2);
            return BinaryPrimitives.ReadInt16BigEndian(bytes[at..]);
        }

        public uint U32(int at)
        {
            Require(at, 4);
            return BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
        }

        /// <summary>
        /// Offsets in the new block start again at 0, and its reads cannot reach the bytes around
        /// it in the parent.
        /// </summary>
        public Block Slice(int at, int length, string part)
        {
            Require(at, length);
            return new Block(bytes.Slice(at, length), part);
        }

        /// <summary>Fails unless <paramref name="count"/> bytes from <paramref name="at"/> lie inside.</summary>
        public void Require(long at, long count)
        {
            // Both arguments are long so that sizes multiplied from file counts arrive unwrapped.
            // A count of zero exactly at the end passes.
            if (at < 0 || count < 0 || at + count > bytes.Length)
            {
                throw Bad($"{name} is cut short (it needs bytes up to {at + count}, it has {bytes.Length})");
            }
        }
    }
}
