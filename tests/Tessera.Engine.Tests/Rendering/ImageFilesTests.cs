/*
 * Checks PngEncoder against ImageDecoder: pixels survive the round trip, a wrong byte count is
 * refused, and writing to an existing path replaces the file.
 */
using Tessera.Engine.Rendering;

namespace Tessera.Engine.Tests.Rendering;

public class ImageFilesTests
{
    [Fact]
    public void A_png_written_is_read_back_pixel_for_pixel()
    {
        var rgba = new byte[3 * 2 * 4];
        // The largest value is 23 * 11 = 253, so no byte wraps and all 24 differ; a swapped
        // channel, pixel or row would be noticed.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 11);
        var decoded = ImageDecoder.Decode(PngEncoder.Encode(3, 2, rgba), "shot");
        Assert.Equal((3, 2), (decoded.width, decoded.height));
        Assert.Equal(rgba, decoded.pixels);
    }

    [Fact]
    public void Pixels_of_the_wrong_count_are_refused()
    {
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(3, 2, new byte[5]));
    }

    [Fact]
    public void Writing_replaces_the_file_whole()
    {
        // The folder doesn't exist yet, so Write has to create it.
        var path = Path.Combine(Path.GetTempPath(), $"tessera-{Guid.NewGuid():N}", "shot.png");
        try
        {
            PngEncoder.Write(path, 1, 1, [1, 2, 3, 255]);
            PngEncoder.Write(path, 1, 1, [9, 8, 7, 255]);
            Assert.Equal([9, 8, 7, 255], ImageDecoder.Decode(File.ReadAllBytes(path), "shot").pixels);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, true);
        }
    }
}
