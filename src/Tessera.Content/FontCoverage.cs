using System.Buffers.Binary;

namespace Tessera.Content;

/// <summary>Which characters a TrueType font has a glyph for, read from its character map.</summary>
public sealed class FontCoverage
{
    private readonly HashSet<int> _codePoints = [];

    public string Name { get; }

    private FontCoverage(string name) => Name = name;

    public bool Draws(int codePoint) => _codePoints.Contains(codePoint);

    public static FontCoverage Read(string name, byte[] font)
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
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            var format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
            if (format == 12 && (platform == 0 || (platform == 3 && encoding == 10))) format12 = offset;
            if (format == 4 && (platform == 0 || (platform == 3 && encoding == 1))) format4 = offset;
        }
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
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        return null;
    }

    private void ReadFormat4(byte[] font, int table)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
        var ends = table + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + s * 2));
            var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + s * 2));
            var rangeAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(rangeAt));
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var at = rangeAt + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _codePoints.Add(c);
            }
        }
    }

    private void ReadFormat12(byte[] font, int table)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(table + 12));
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group));
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 4));
            var firstGlyph = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 8));
            for (var c = start; c <= end; c++)
                if (firstGlyph + (uint)(c - start) != 0) _codePoints.Add(c);
        }
    }
}
