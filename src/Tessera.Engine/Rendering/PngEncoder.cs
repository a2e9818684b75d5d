using StbImageWriteSharp;

namespace Tessera.Engine.Rendering;

/// <summary>Writes straight-alpha RGBA pixels, top row first, as PNG.</summary>
public static class PngEncoder
{
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not {width} x {height} RGBA pixels", nameof(rgba));
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Writes the file through a temporary beside it, so a failed write never leaves half a picture.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = full + ".tmp";
        File.WriteAllBytes(temporary, Encode(width, height, rgba));
        File.Move(temporary, full, overwrite: true);
    }
}
