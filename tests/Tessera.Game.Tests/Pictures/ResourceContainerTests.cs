/*
 * Saves and shares finished pictures through ResourceContainer, then decodes the files to check
 * their pixels, names and leftovers. Scene adds a frame and a prepared image to the headless game,
 * Down or Share starts the work, and Finish must run before a file or toast is looked at, because
 * files are written in the background and the outcome is reported on the main thread. Failures are
 * made with blocked folders and unusable assets, and must end in one message with no renderer left
 * behind.
 */
using Tessera.Engine.Platform;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Colors;

namespace Tessera.Game.Tests.Pictures;

public sealed class ResourceContainerTests
{
    /// <summary>
    /// Far from the outline grey (51, 51, 51) as well as from the piece colours, so a frame pixel
    /// cannot be taken for either.
    /// </summary>
    private static readonly Color32 FrameColour = new(10, 20, 30, 255);

    private static PictureScene Scene()
    {
        var scene = new PictureScene();
        var frame = new byte[320 * 80 * 4];
        for (var i = 0; i < frame.Length; i += 4) (frame[i], frame[i + 1], frame[i + 2], frame[i + 3]) = (FrameColour.r, FrameColour.g, FrameColour.b, 255);
        scene.Hub.Assets.Add("Game/frame-game.png", PngEncoder.Encode(320, 80, frame));
        var prepared = new byte[30 * 20 * 4];
        // The fixed seed gives the same noise on each run, and noise shows up any scaling,
        // blending or redrawing when pixels are compared exactly.
        new Random(3).NextBytes(prepared);
        scene.Hub.Assets.Add("Game/ch1-completed-screenshot.png", PngEncoder.Encode(30, 20, prepared));
        return scene;
    }

    private static string Album(PictureScene scene) => Path.Combine(scene.Hub.Folder, "Pictures", "Tessera");

    /// <summary>Lets the writes finish and their word reach the main thread.</summary>
    private static void Finish(PictureScene scene)
    {
        // The wait comes before the frames: stepping first could pass before the outcome was there
        // to be delivered, and the toast would be missed.
        Assert.True(ResourceContainer.Instance.Writes.Wait(TimeSpan.FromSeconds(30)), "the pictures were not written in time");
        scene.Host.Step(2);
    }

    private static Texture2D Decode(string path) => ImageDecoder.Decode(File.ReadAllBytes(path), path);

    /// <summary>
    /// The game number is the index plus one and the chapter is padded to two digits: (2, 32) gives
    /// "Chapter 02-33", and the tutorial's index -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Chapter 02-1")]
    [InlineData(2, 32, "Chapter 02-33")]
    [InlineData(1, -1, "Chapter 01-0")]
    [InlineData(1, 31, "Chapter 01-32")]
    [InlineData(12, 4, "Chapter 12-5")]
    public void File_names_count_games_from_one_and_the_tutorial_as_nought(int chapter, int game, string expected) =>
        Assert.Equal(expected, FinishedPicture.FileName(chapter, game));

    [Fact]
    public void Down_lays_the_picture_without_outlines_into_the_frame_and_says_saved_only_once_the_file_is_there()
    {
        using var scene = Scene();

        ResourceContainer.Instance.Down(1, 0);
        // No frame has run since the call, so a toast here would claim a file that may not be
        // written yet.
        Assert.Null(Toast.Current);
        Finish(scene);

        Assert.Equal("Saved", Toast.Current);
        var saved = Decode(Path.Combine(Album(scene), "Chapter 01-1.png"));
        Assert.Equal((320, 80), (saved.width, saved.height));
        // The picture, 160 x 40 units at 1.445 pixels a unit, sits in the middle; the frame shows around it.
        Assert.Equal(FrameColour, saved.GetPixel(10, 40));
        // At that scale the picture is 231.2 by 57.8 pixels, so it covers x from about 44 to 276
        // and y from about 11 to 69; these points lie outside it.
        Assert.Equal(FrameColour, saved.GetPixel(300, 40));
        Assert.Equal(FrameColour, saved.GetPixel(160, 3));
        // A place is 57.8 pixels wide: piece 0 runs from about x = 44 to 102 and piece 3 from
        // about 218 to 276. The tolerance of 2 allows for rounding in drawing.
        PixelAssert.AssertNear(saved.GetPixel(60, 40), Piece(0), 2, "inside piece 0");
        PixelAssert.AssertNear(saved.GetPixel(260, 40), Piece(3), 2, "inside piece 3");
        // Outlines were taken away: nothing of their colour is left, even where two pieces meet.
        var outlined = 0;
        for (var y = 0; y < 80; y++)
        for (var x = 0; x < 320; x++)
            if (PixelAssert.Near(saved.GetPixel(x, y), new Color32(0x33, 0x33, 0x33, 255), 6)) outlined++;
        Assert.Equal(0, outlined);
        // The renderer made for the picture hangs below the container only while it is needed.
        Assert.Equal(0, ResourceContainer.Instance.transform.childCount);
    }

    private static Color32 Piece(int n) => ColorHelper.GetColor(PictureScene.PieceColour(n), 1f);

    [Fact]
    public void A_name_already_taken_gets_a_number_and_the_older_picture_stays()
    {
        using var scene = Scene();
        ResourceContainer.Instance.Down(1, -1);
        Finish(scene);
        var first = File.ReadAllBytes(Path.Combine(Album(scene), "Chapter 01-0.png"));

        // Two saves are started without waiting between them, so the second must not settle on the
        // name the first is about to take.
        ResourceContainer.Instance.Down(1, -1);
        ResourceContainer.Instance.Down(1, -1);
        Finish(scene);

        // In ordinal order a space comes before a dot, so the numbered names sort ahead of the
        // plain one.
        Assert.Equal(["Chapter 01-0 (2).png", "Chapter 01-0 (3).png", "Chapter 01-0.png"],
            Directory.GetFiles(Album(scene)).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(Album(scene), "Chapter 01-0.png")));
    }

    [Fact]
    public void The_hard_game_saves_its_prepared_image_as_it_is()
    {
        using var scene = Scene();

        // Index 32 is the hard game, saved as number 33. Its file must match the prepared asset
        // pixel for pixel, with no frame laid round it.
        ResourceContainer.Instance.Down(1, 32);
        Finish(scene);

        var prepared = Decode(Path.Combine(Album(scene), "Chapter 01-33.png"));
        Assert.Equal(Resources.Load<Texture2D>("Game/ch1-completed-screenshot")!.pixels, prepared.pixels);
    }

    [Fact]
    public void Sharing_writes_one_file_in_the_data_folder_replaced_each_time_and_opens_it()
    {
        using var scene = Scene();

        ResourceContainer.Instance.Share(1, 2);
        ResourceContainer.Instance.Share(1, 2);
        Finish(scene);

        var shared = Path.Combine(scene.Hub.Folder, "Chapter 01-3.png");
        // Both calls open the same path, as sharing replaces its file where saving would number a
        // new one.
        Assert.Equal([shared, shared], scene.Hub.Platform.SharedFiles);
        Assert.Equal((320, 80), (Decode(shared).width, Decode(shared).height));
        // A file ending in ".part" would be a write that was never completed or tidied up.
        Assert.DoesNotContain(Directory.GetFiles(scene.Hub.Folder), f => f.EndsWith(".part", StringComparison.Ordinal));
        Assert.Null(Toast.Current);
    }

    [Fact]
    public void An_unwritable_pictures_folder_is_told_and_leaves_no_file_and_no_renderer()
    {
        using var scene = Scene();
        // Something that is not a folder stands where the album goes: no folder can be made there, root or not.
        Directory.CreateDirectory(Path.GetDirectoryName(Album(scene))!);
        File.WriteAllText(Album(scene), "not a folder");

        ResourceContainer.Instance.Down(1, 0);
        Finish(scene);

        Assert.Equal("The picture could not be saved. Check the free space and the pictures folder.", Toast.Current);
        // Only the blocking file itself may be there, so no partial picture was left beside it.
        Assert.Equal([Album(scene)], Directory.GetFiles(Path.GetDirectoryName(Album(scene))!));
        Assert.Empty(scene.Hub.Platform.SavedPictures);
        Assert.Equal(0, ResourceContainer.Instance.transform.childCount);
    }

    /// <summary>
    /// The cases are an empty stage file, a view box with three numbers instead of four, no view
    /// box at all, and an empty frame image.
    /// </summary>
    [Theory]
    [InlineData("SVG/Chapter_1/ch1_5_stage.svg", null)]
    [InlineData("SVG/Chapter_1/ch1_5_stage.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40\"><polygon points=\"0,0 9,0 9,9\"/></svg>")]
    [InlineData("SVG/Chapter_1/ch1_5_stage.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><polygon points=\"0,0 9,0 9,9\"/></svg>")]
    [InlineData("Game/frame-game.png", null)]
    public void A_missing_picture_or_one_without_a_view_box_saves_nothing_and_says_so(string asset, string? replacement)
    {
        using var scene = Scene();
        // Adding under the same path takes the place of the asset set up by the scene; null stands
        // for an empty file, not for a missing entry.
        scene.Hub.Assets.Add(asset, replacement == null ? [] : System.Text.Encoding.UTF8.GetBytes(replacement));

        ResourceContainer.Instance.Down(1, 5);
        Finish(scene);

        Assert.Equal("The picture could not be saved. Check the free space and the pictures folder.", Toast.Current);
        // Not even the album folder may be made when there is no picture to put in it.
        Assert.False(Directory.Exists(Album(scene)));
        Assert.Equal(0, ResourceContainer.Instance.transform.childCount);
    }
}
