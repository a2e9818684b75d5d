using StbImageSharp;

namespace Tessera.OwnPictures.Photos;

/// <summary>PNG and JPEG files read into photos, with their size checked from the header before a byte is decoded.</summary>
public static class PhotoDecoder
{
    /// <summary>
    /// The most pixels decoded: a 64-megapixel photo takes a quarter of a gigabyte as pixels. A larger one is refused
    /// before it is decoded; anything up to it is scaled down for the puzzle.
    /// </summary>
    public const long MostPixels = 64_000_000;

    /// <exception cref="PictureImportException">the photo is damaged, cut short, or has more pixels than are decoded</exception>
    public static Photo Decode(byte[] bytes, string name)
    {
        ImageInfo? info;
        try
        {
            info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or EndOfStreamException)
        {
            info = null;
        }
        if (info is not { Width: > 0, Height: > 0 } header)
            throw new PictureImportException(ImportProblem.DamagedPhoto, $"'{name}' is damaged: its header cannot be read");
        var pixels = (long)header.Width * header.Height;
        if (pixels > MostPixels)
            throw new PictureImportException(ImportProblem.PhotoTooLarge,
                $"'{name}' is {Megapixels(pixels)} megapixels ({header.Width} × {header.Height}); photos of up to {Megapixels(MostPixels)} megapixels can be imported. Save a smaller copy and import that",
                Megapixels(pixels), Megapixels(MostPixels));
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Width != header.Width || image.Height != header.Height || image.Data.Length < (long)image.Width * image.Height * 4)
                throw new PictureImportException(ImportProblem.DamagedPhoto, $"'{name}' is damaged or cut short");
            return new Photo(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or EndOfStreamException)
        {
            throw new PictureImportException(ImportProblem.DamagedPhoto, $"'{name}' is damaged or cut short");
        }
    }

    private static long Megapixels(long pixels) => (pixels + 500_000) / 1_000_000;
}
