/*
 * Covers the two ways a picture is written out as a PNG: GallerySaver adds a new numbered file to
 * an album folder, while ShareService overwrites one file and passes its path to an ISystemOpener.
 * The first class feeds both with TestPng data, whose last byte is a marker telling which call
 * wrote a file. PictureExportTests takes a real texture through PlainPlatformServices and decodes
 * what lands on disk. Log.Capture is static, so the tests that set it put it back to null in a
 * finally block.
 */
using Tessera.Engine.Logging;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Tests.Platform;

public class PictureSavingTests
{
    /// <summary>
    /// Notes the targets it is asked to open and returns the outcome chosen at construction, so a
    /// test can play a system with or without a viewer and launch nothing.
    /// </summary>
    private sealed class RecordingOpener(bool succeeds = true) : ISystemOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string target)
        {
            Opened.Add(target);
            return succeeds;
        }
    }

    [Fact]
    public void The_gallery_keeps_every_picture_under_its_own_name()
    {
        using var temp = new TempFolder();
        var saver = new GallerySaver(temp.Path);
        var first = saver.Save(TestPng.Make(1), GallerySaver.DefaultAlbum, "Chapter 02-1");
        var second = saver.Save(TestPng.Make(2), GallerySaver.DefaultAlbum, "Chapter 02-1");
        var third = saver.Save(TestPng.Make(3), GallerySaver.DefaultAlbum, "Chapter 02-1");

        var album = Path.Combine(temp.Path, "Tessera");
        Assert.Equal(Path.Combine(album, "Chapter 02-1.png"), first);
        Assert.Equal(Path.Combine(album, "Chapter 02-1 (2).png"), second);
        Assert.Equal(Path.Combine(album, "Chapter 02-1 (3).png"), third);
        // The marker shows that later saves left the first file alone: it still ends in 1, and the
        // third file ends in 3.
        Assert.Equal(1, File.ReadAllBytes(first)[^1]);
        Assert.Equal(3, File.ReadAllBytes(third)[^1]);
        Assert.Equal(3, Directory.GetFiles(album).Length);
    }

    [Fact]
    public void Outside_names_never_leave_the_album()
    {
        using var temp = new TempFolder();
        var saver = new GallerySaver(Path.Combine(temp.Path, "pictures"));
        var path = saver.Save(TestPng.Make(1), "../../escape", "../../../outside");
        // Separators turn into underscores and the leading dots are then dropped: "../../escape"
        // becomes ".._.._escape" and ends as "_.._escape". With no separator left, the path can't
        // climb out of the pictures folder.
        Assert.Equal(Path.Combine(temp.Path, "pictures", "_.._escape", "_.._.._outside.png"), path);
    }

    [Theory]
    [InlineData("Chapter 02-1")]
    [InlineData("Chapter 02-1.png")]
    [InlineData("Chapter 02-1.PNG")]
    public void A_name_given_with_its_extension_does_not_get_it_twice(string fileName)
    {
        using var temp = new TempFolder();
        var saved = new GallerySaver(temp.Path).Save(TestPng.Make(1), GallerySaver.DefaultAlbum, fileName);
        // Sharing follows the same extension rule as the gallery, but writes straight into the
        // given folder with no album below it.
        var shared = new ShareService(temp.Path, new RecordingOpener()).Share(TestPng.Make(1), fileName, "Tessera", "");
        Assert.Equal(Path.Combine(temp.Path, "Tessera", "Chapter 02-1.png"), saved);
        Assert.Equal(Path.Combine(temp.Path, "Chapter 02-1.png"), shared);
    }

    [Fact]
    public void Refuses_data_that_is_not_a_png()
    {
        using var temp = new TempFolder();
        Assert.Throws<ArgumentException>(() => new GallerySaver(temp.Path).Save([1, 2, 3], "Tessera", "x"));
        // The data has to be checked before anything is created, because a refused save may not
        // leave even an empty album folder behind.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }

    [Fact]
    public void Sharing_writes_into_the_data_folder_replacing_the_old_file_and_opens_it()
    {
        using var temp = new TempFolder();
        var opener = new RecordingOpener();
        var sharing = new ShareService(temp.Path, opener);
        Log.Capture = [];
        try
        {
            var first = sharing.Share(TestPng.Make(1), "Chapter 02-1", "Tessera", "");
            var second = sharing.Share(TestPng.Make(2), "Chapter 02-1", "Tessera", "");
            Assert.Equal(Path.Combine(temp.Path, "Chapter 02-1.png"), first);
            Assert.Equal(first, second);
            Assert.Equal(2, File.ReadAllBytes(first)[^1]);
            // A single file after two shares shows that the second replaced the first and left no
            // temporary file beside it.
            Assert.Single(Directory.GetFiles(temp.Path));
            // The opener is called once per share, with the same path both times.
            Assert.Equal([first, first], opener.Opened);
            Assert.Contains(Log.Capture, line => line.Contains("message \"Tessera\"", StringComparison.Ordinal));
        }
        finally
        {
            Log.Capture = null;
        }
    }

    [Fact]
    public void Sharing_without_a_viewer_still_keeps_the_file_and_says_so()
    {
        using var temp = new TempFolder();
        Log.Capture = [];
        try
        {
            // A failed opening doesn't make Share fail: the path is still returned, the file
            // stays, and the log gets a warning.
            var path = new ShareService(temp.Path, new RecordingOpener(succeeds: false)).Share(TestPng.Make(1), "p", "m", "s");
            Assert.True(File.Exists(path));
            Assert.Contains(Log.Capture, line => line.StartsWith("[warn] share: no picture viewer", StringComparison.Ordinal));
        }
        finally
        {
            Log.Capture = null;
        }
    }
}

public class PictureExportTests
{
    [Fact]
    public void Textures_are_saved_and_shared_as_png()
    {
        using var temp = new TempFolder();
        var platform = new PlainPlatformServices(temp.Path);
        // Two red RGBA pixels, one opaque and one with alpha 128; the second would come back
        // changed if the round trip dropped or premultiplied alpha.
        var picture = new Engine.Resources.Texture2D(2, 1, [255, 0, 0, 255, 0, 0, 255, 128]);
        var saved = platform.SaveToGallery(picture, GallerySaver.DefaultAlbum, "Chapter 02-1");
        var shared = platform.SharePicture(picture, "Chapter 02-1", "Tessera", "");

        // The gallery sits in a Pictures folder below the platform's own folder, with the album
        // inside it.
        Assert.Equal(Path.Combine(temp.Path, "Pictures", "Tessera", "Chapter 02-1.png"), saved);
        Assert.Equal([saved], platform.SavedPictures);
        Assert.Equal([shared], platform.SharedFiles);
        foreach (var path in new[] { saved, shared })
        {
            var decoded = Engine.Rendering.ImageDecoder.Decode(File.ReadAllBytes(path), path);
            Assert.Equal(picture.pixels, decoded.pixels);
        }
    }
}
