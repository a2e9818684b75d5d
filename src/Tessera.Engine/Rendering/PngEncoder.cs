using StbImageWriteSharp;
using Tessera.Engine.Platform;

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

    /// <summary>
    /// Writes the file through a temporary beside it, so a failed write never leaves half a picture, nor the
    /// temporary. A name held by a folder, device or pipe is refused: moving a file over it would replace the node.
    /// </summary>
    /// <exception cref="IOException">the picture could not be written; nothing is left behind</exception>
    /// <exception cref="UnauthorizedAccessException">the folder may not be written</exception>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new IOException("the picture's file name is empty");
        var full = Path.GetFullPath(path);
        RegularFile.RequireReplaceable(full);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = full + ".tmp";
        var png = Encode(width, height, rgba);
        try
        {
            // A new name, never a file or link already there: a link left at the temporary name is not followed.
            if (RegularFile.IsSymbolicLink(temporary) || File.Exists(temporary)) File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(png);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It cannot be written, so most likely it was never made.
        }
    }
}
