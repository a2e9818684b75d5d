using System.Buffers.Binary;
using System.IO.Compression;

namespace Tessera.TestKit;

/// <summary>Real PNG files of one grey, made byte by byte so that a test can also make one that lies about its size.</summary>
public static class TestPng
{
    /// <summary>
    /// A grey RGBA PNG of <paramref name="width"/> × <paramref name="height"/>; with <paramref name="rows"/> fewer than the
    /// height, its pixel data ends early (a huge header over a few kilobytes, or a file cut short).
    /// </summary>
    public static byte[] Grey(int width, int height, byte alpha = 255, int? rows = null)
    {
        var row = new byte[1 + width * 4];
        for (var x = 0; x < width; x++) (row[1 + x * 4], row[2 + x * 4], row[3 + x * 4], row[4 + x * 4]) = (128, 128, 128, alpha);
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            for (var y = 0; y < Math.Min(height, rows ?? height); y++) zlib.Write(row);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
