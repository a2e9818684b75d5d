/*
 * Collects the code points that a font's cmap table maps to a glyph other than 0, the
 * missing-character glyph. Read parses the bytes once, and Draws then answers from the resulting
 * set. ReadTables locates cmap, chooses a Unicode subtable and passes its position to ReadFormat12
 * or ReadFormat4, which fill the set. Positions are offsets into the whole byte array, and a read
 * beyond it throws ArgumentOutOfRangeException, which Read translates to InvalidDataException.
 */
using System.Buffers.Binary;

namespace Tessera.Content;

/// <summary>Which characters a TrueType font has a glyph for, read from its character map.</summary>
public sealed class FontCoverage
{
    private const uint LastCodePoint = 0x10FFFF;

    private readonly HashSet<int> codePoints = [];

    public string Name { get; }

    private FontCoverage(string name) => Name = name;

    public bool Draws(int codePoint) => codePoints.Contains(codePoint);

    /// <summary>The characters the font draws.</summary>
    /// <exception cref="InvalidDataException">the bytes are not a font with a Unicode character map (cut short, or its tables point outside it)</exception>
    public static FontCoverage Read(string name, byte[] font)
    {
        try
        {
            return ReadTables(name, font);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"{name} is cut short or its tables point outside it ({font.Length} bytes)");
        }
    }

    private static FontCoverage ReadTables(string name, byte[] font)
    {
        var coverage = new FontCoverage(name);
        var cmap = FindTable(font, "cmap") ?? throw new InvalidDataException($"{name} has no character map");
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        int? format4 = null, format12 = null;
        for (var i = 0; i < tables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            // The stored offset counts from the start of cmap and is an unsigned 32-bit value.
            // Adding as long and clamping makes a huge one fail the next read instead of wrapping
            // round to a plausible position.
            var offset = (int)Math.Min(int.MaxValue, cmap + (long)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4)));
            var format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 10 is full Unicode and
            // 1 the first 65,536 characters. If several subtables qualify, the last one is used.
            if (format == 12 && (platform == 0 || (platform == 3 && encoding == 10))) format12 = offset;
            if (format == 4 && (platform == 0 || (platform == 3 && encoding == 1))) format4 = offset;
        }
        // Format 12 is preferred because format 4 has 16-bit fields and cannot reach characters
        // above U+FFFF.
        if (format12 is { } f12) coverage.ReadFormat12(font, f12);
        else if (format4 is { } f4) coverage.ReadFormat4(font, f4);
        else throw new InvalidDataException($"{name} has no Unicode character map");
        return coverage;
    }

    private static int? FindTable(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            // The table directory starts at byte 12 with 16 bytes per record: the tag first, the
            // table's offset at byte 8.
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)));
        }
        return null;
    }

    private void ReadFormat4(byte[] font, int table)
    {
        // The field holds twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding field between the arrays. With 3 segments the four arrays
        // start at table + 14, 22, 28 and 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        var covered = 0;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + s * 2));
            // Segments in order cover each of the 65,536 characters once at most; more means they overlap, and the walk would not end soon.
            covered += Math.Max(0, end - start + 1);
            if (covered > 0x10000) throw new InvalidDataException("the character map's segments overlap");
            var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + s * 2));
            var rangeAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(rangeAt));
            // U+FFFF is left out: it is no character, only the end mark of the closing segment.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 65,536: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own position in the array, not from the
                    // table. With offset 8, the third character of a segment is read at rangeAt +
                    // 12.
                    var at = rangeAt + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
                    // A stored 0 means no glyph, so the delta must not turn it into one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) codePoints.Add(c);
            }
        }
    }

    private void ReadFormat12(byte[] font, int table)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(table + 12));
        // Checked before the loop, in long arithmetic, so a false group count fails at once; the
        // exception type is the one Read translates.
        if (table + 16 + groups * 12L > font.Length) throw new ArgumentOutOfRangeException(nameof(font));
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            var start = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group));
            // Past the last character of Unicode a group names nothing a text can hold.
            var end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 4)), LastCodePoint);
            var firstGlyph = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 8));
            // Glyphs run on from the group's first: with start 100 and first glyph 0, character
            // 100 is left out and 101 is added.
            for (var c = start; c <= end; c++)
                if (firstGlyph + (c - start) != 0) codePoints.Add((int)c);
        }
    }
}
