namespace Tessera.ContentBuilder.Images;

/// <summary>
/// A Windows icon file holding PNG images (a directory of entries, then each image as it is), the form the
/// program file's icon takes. Sizes above 256 do not fit the format's size bytes and are left out.
/// </summary>
public static class IcoFile
{
    public const int LargestSide = 256;
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        var kept = images.Where(i => i.Size <= LargestSide).ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)kept.Count);
        var offset = HeaderBytes + EntryBytes * kept.Count;
        foreach (var (size, png) in kept)
        {
            // 0 stands for 256 in the size bytes.
            writer.Write((byte)(size == LargestSide ? 0 : size));
            writer.Write((byte)(size == LargestSide ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in kept) writer.Write(png);
        writer.Flush();
        return stream.ToArray();
    }
}
