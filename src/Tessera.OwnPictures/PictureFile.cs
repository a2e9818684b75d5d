using System.Text;

namespace Tessera.OwnPictures;

/// <summary>A player's file read whole, with what it holds told from its first bytes rather than from its name.</summary>
public sealed record PictureFile(string FileName, byte[] Bytes, PictureKind Kind)
{
    /// <summary>A photo of 64 megapixels is about this large as a PNG; nothing bigger is read.</summary>
    public const long MostBytes = 256L * 1024 * 1024;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads the file at <paramref name="path"/>.</summary>
    /// <exception cref="PictureImportException">it cannot be read, is too large, or is no picture</exception>
    public static PictureFile Read(string path)
    {
        var name = Path.GetFileName(path);
        if (Directory.Exists(path)) throw new PictureImportException(ImportProblem.Unreadable, $"'{name}' is a folder, not a picture");
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // A pipe or a device has no length to check and may never end: only files are read.
            if (!stream.CanSeek) throw new PictureImportException(ImportProblem.Unreadable, $"'{name}' is not a file");
            if (stream.Length > MostBytes)
                throw new PictureImportException(ImportProblem.FileTooLarge, $"'{name}' is {Megabytes(stream.Length)} MB; a picture of up to {Megabytes(MostBytes)} MB can be imported", Megabytes(MostBytes));
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new PictureImportException(ImportProblem.Unreadable, $"'{name}' cannot be read: {e.Message}");
        }
        return Of(name, bytes);
    }

    /// <summary>The picture in <paramref name="bytes"/>, named <paramref name="fileName"/>.</summary>
    /// <exception cref="PictureImportException">the bytes are no picture the game takes</exception>
    public static PictureFile Of(string fileName, byte[] bytes)
    {
        if (bytes.Length > MostBytes)
            throw new PictureImportException(ImportProblem.FileTooLarge, $"'{fileName}' is {Megabytes(bytes.Length)} MB; a picture of up to {Megabytes(MostBytes)} MB can be imported", Megabytes(MostBytes));
        if (bytes.AsSpan().StartsWith(PngSignature) || bytes.AsSpan().StartsWith((byte[])[0xFF, 0xD8, 0xFF]))
            return new PictureFile(fileName, bytes, PictureKind.Photo);
        if (LooksLikeSvg(bytes)) return new PictureFile(fileName, bytes, PictureKind.Drawing);
        var seen = OtherFormat(bytes);
        throw new PictureImportException(ImportProblem.NotAPicture,
            $"'{fileName}' is {seen ?? "not a picture"}; the game makes puzzles of PNG and JPEG photos and SVG drawings");
    }

    /// <summary>The text of a drawing: UTF-8, a leading byte-order mark dropped.</summary>
    public string Text() => Encoding.UTF8.GetString(Bytes.AsSpan().StartsWith((byte[])[0xEF, 0xBB, 0xBF]) ? Bytes.AsSpan(3) : Bytes);

    private static bool LooksLikeSvg(byte[] bytes)
    {
        // The start of an XML text: a declaration, comments, a doctype, then the svg element.
        var head = Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 4096)).TrimStart('\uFEFF', ' ', '\t', '\r', '\n');
        return head.StartsWith('<') && head.Contains("<svg", StringComparison.Ordinal);
    }

    /// <summary>What a file of another picture format is, when its first bytes tell, for a helpful message.</summary>
    private static string? OtherFormat(byte[] bytes)
    {
        var head = Encoding.ASCII.GetString(bytes, 0, Math.Min(bytes.Length, 16));
        if (head.StartsWith("GIF8", StringComparison.Ordinal)) return "a GIF image";
        if (head.StartsWith("BM", StringComparison.Ordinal)) return "a BMP image";
        if (head.StartsWith("RIFF", StringComparison.Ordinal) && head.Length >= 12 && head[8..12] == "WEBP") return "a WebP image";
        if (head.Length >= 12 && head[4..8] == "ftyp") return "an HEIC or AVIF image";
        if (head.StartsWith("%PDF", StringComparison.Ordinal)) return "a PDF document";
        if (bytes.Length == 0) return "empty";
        return null;
    }

    private static long Megabytes(long bytes) => (bytes + 1024 * 1024 - 1) / (1024 * 1024);
}
