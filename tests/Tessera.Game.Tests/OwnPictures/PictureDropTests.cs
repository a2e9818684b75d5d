/*
 * Drops files on the window of a running headless game and follows each import to its end: a
 * puzzle on the shelf, a refusal, a cancel or a polite no. Each test has its own game and its own
 * temporary folder for the files it drops. File writes the source, the host's DropFiles hands over
 * its path, and the robot then steps frames until the panel shows the wanted state. Results are
 * read twice over, from the panel or toast the player sees and from the shelf folder on disk.
 */
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Screens.OwnPictures;
using Tessera.Game.Services;
using Tessera.Game.Tests.Home;
using Tessera.TestKit;

namespace Tessera.Game.Tests.OwnPictures;

/// <summary>A picture dropped on the window, by the drop event as the window system gives it: made a puzzle on the shelf, refused with a word, or cancelled.</summary>
public sealed class PictureDropTests : IDisposable
{
    /// <summary>
    /// Three opaque fills make this a drawing that can be cut; a picture with no shapes, or only
    /// see-through ones, is refused, as the rows of BadFiles show.
    /// </summary>
    internal const string Drawing =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 240'><rect width='200' height='240' fill='#3a6ea5'/>"
        + "<circle cx='100' cy='90' r='60' fill='#f2b65a'/><rect x='20' y='170' width='160' height='50' fill='#7a4f2a'/></svg>";

    private readonly HomeFixture game = new();
    private readonly string files = Directory.CreateTempSubdirectory("tessera-drop-").FullName;

    public PictureDropTests()
    {
        // A game to continue, so that one tap opens a stage.
        game.StartAtHomeAfterTheTutorial(data =>
        {
            // Both records name chapter 1, game 0. The test of a drop during play depends on this,
            // since it taps the continue picture on the home screen.
            data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = 0 };
            data.ChapterPlayInfo![0] = data.LastPlayInfo;
        });
    }

    /// <summary>
    /// The game is disposed first, so the dropped files are deleted only once its host has been
    /// shut down.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(files, recursive: true);
    }

    private PictureDrop Drop => game.Home.pictureDrop;

    private ImportPanel Panel => Drop.panel;

    private string Shelf => Path.Combine(game.Stage.Folder, OwnPictureShelf.FolderName);

    /// <summary>
    /// The name hides System.IO.File inside this class, so calls to the framework's type must be
    /// written out in full, as below.
    /// </summary>
    private string File(string name, byte[] bytes)
    {
        var path = Path.Combine(files, name);
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>The shelf as the next start of the game reads it from the data folder.</summary>
    private IReadOnlyList<OwnPicture> OnShelf()
    {
        // A fresh shelf instance sees only what was written to disk, so a picture that the running
        // game holds just in memory would not count.
        var shelf = new OwnPictureShelf(game.Stage.Folder);
        shelf.Load();
        return shelf.Pictures;
    }

    /// <summary>
    /// A shelf folder that was never made counts as empty, so a refused import passes whether or
    /// not the folder exists. Entries are listed raw, so half-written leftovers show up too.
    /// </summary>
    private string[] OnDisk() => Directory.Exists(Shelf) ? Directory.GetFileSystemEntries(Shelf) : [];

    public static TheoryData<string> Pictures => new() { "harbour.svg", "logo.png" };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_dropped_picture_shows_its_progress_and_lands_on_the_shelf(string name)
    {
        // The name picks the content: "harbour.svg" gets the drawing as UTF-8 text, "logo.png" a
        // 256 by 256 picture, so both kinds of source go through the same checks.
        var path = File(name, name.EndsWith(".svg", StringComparison.Ordinal) ? System.Text.Encoding.UTF8.GetBytes(Drawing) : FixturePhotos.Logo(256, 256));
        game.Stage.Host.DropFiles(path);
        game.Robot.Step();
        Assert.True(Panel.IsShowingProgress, "the drop opens the progress panel");
        Assert.Equal(name, Panel.fileText.text);
        Assert.Equal(Localized.GetString("import_title"), Panel.titleText.text);
        Assert.True(Panel.cancelButton.node.activeInHierarchy, "the panel offers to cancel");

        game.Robot.Until("the puzzle is made and put on the shelf", () => !Panel.IsShow(), 30f, paced: true);

        // The toast names the file without its ending: "harbour.svg" is cut at the first dot to
        // "harbour".
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, Localized.GetString("import_done"), name[..name.IndexOf('.')]), Toast.Current);
        var picture = Assert.Single(OnShelf());
        Assert.Equal(name, picture.Source);
        // Exactly one entry may exist, named by the picture's id in plain digits; a temporary file
        // left beside it would fail here.
        Assert.Equal([Path.Combine(Shelf, picture.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))], OnDisk());

        // No tap is made here: the finished import itself opens the new puzzle, in the chapter
        // kept for own pictures and with the picture's id as game index.
        game.Robot.UntilLoaded("the new puzzle opens to be played");
        Assert.Equal((GameHelper.OWN_PICTURE_CHAPTER, picture.Id), (GameHelper.currentChapterNum, GameHelper.currentGameIdx));
    }

    [Fact]
    public void The_bar_follows_the_import_smoothly_and_never_goes_back()
    {
        // The panel is driven directly, with no file and no import, so the test alone decides what
        // progress is reported.
        Panel.ShowProgress("harbour.svg");
        Panel.SetProgress(0.6);
        game.Robot.Step();
        // After one frame the bar has left zero but is still short of 0.6, which shows that it
        // glides rather than jumps.
        Assert.InRange(Panel.shown, 0.01f, 0.5f);
        game.Robot.Wait(1f);
        Assert.Equal(0.6f, Panel.shown, 0.001f);
        // A report lower than the last must not pull the bar back: it stays at 0.6 after half a
        // second, time enough for a glide to show.
        Panel.SetProgress(0.3);
        game.Robot.Wait(0.5f);
        Assert.Equal(0.6f, Panel.shown, 0.001f);
        // The drawn width is the fill's right anchor, so it is compared as well as the number
        // behind it.
        Assert.Equal(0.6f, Panel.barFill.anchorMax.X, 0.001f);
        Panel.Hide();
    }

    /// <summary>
    /// Each row fails for its own reason: two files that are neither SVG nor a photo the game
    /// takes, a picture cut off after 60 bytes, a drawing with no shapes, and one whose only shape
    /// has a fill opacity of 0. The last column is the key of the message expected.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "notes.txt", "shopping: eggs, milk"u8.ToArray(), "import_not_a_picture" },
        { "cat.gif", "GIF89a\x01\x00\x01\x00"u8.ToArray(), "import_not_a_picture" },
        { "cut.png", FixturePhotos.Logo(64, 64)[..60], "import_damaged_photo" },
        { "empty.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'></svg>"u8.ToArray(), "import_empty_drawing" },
        { "clear.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='red' fill-opacity='0'/></svg>"u8.ToArray(), "import_nothing_to_fill" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_become_a_puzzle_is_refused_with_a_word_and_nothing_on_disk(string name, byte[] bytes, string key)
    {
        game.Stage.Host.DropFiles(File(name, bytes));
        // Both halves are needed: the panel is also shown while the import runs, and it shows no
        // progress before the drop is taken up.
        game.Robot.Until("the import gives up", () => Panel.IsShow() && !Panel.IsShowingProgress, 20f, paced: true);
        Assert.Equal(Localized.GetString("import_refused_title"), Panel.titleText.text);
        Assert.Equal(name, Panel.fileText.text);
        Assert.Equal(Localized.GetString(key), Panel.messageText.text);
        Assert.False(string.IsNullOrWhiteSpace(Panel.detailText.text), "the import's own words stand below");
        Assert.Empty(OnDisk());

        game.Tap(Panel.okButton);
        Assert.False(Panel.IsShow(), "OK closes the word");
    }

    [Fact]
    public void A_folder_dropped_is_refused_as_unreadable()
    {
        // The folder is made inside the temporary one, so Dispose removes it with the rest.
        var folder = Directory.CreateDirectory(Path.Combine(files, "holiday")).FullName;
        game.Stage.Host.DropFiles(folder);
        game.Robot.Until("the import gives up", () => Panel.IsShow() && !Panel.IsShowingProgress, 20f, paced: true);
        Assert.Equal(Localized.GetString("import_unreadable"), Panel.messageText.text);
        game.Robot.Key(Tessera.Engine.Input.Key.Escape);
        Assert.False(Panel.IsShow(), "the back key closes the word");
        // The same key can ask to leave the game from the home screen, so the panel has to use it
        // up.
        Assert.False(game.Home.exitDialog.IsShow(), "and nothing else");
    }

    /// <summary>A photo that takes a good part of a second to cut, so the player has time to act while it is made.</summary>
    private string LargePhoto() => File("landscape.jpg", FixturePhotos.Landscape(4000, 3000));

    /// <summary>The import runs at its own pace beside the frames, as in the window, so the player can act while it runs.</summary>
    private void InRealTime() => game.Stage.Host.LockstepBackground = false;

    /// <summary>
    /// This follows the worker, not the panel: after a cancel Drop.IsImporting is false at once,
    /// while this can stay true until the worker has stopped.
    /// </summary>
    private bool Working => game.Stage.Host.Context.Background.IsBusy;

    [Fact]
    public void A_cancelled_import_leaves_nothing_on_disk_even_when_its_worker_finishes()
    {
        var photo = LargePhoto();
        // Must come before the drop, so that the import is still running when the player acts one
        // frame later.
        InRealTime();
        game.Stage.Host.DropFiles(photo);
        game.Robot.Step();
        Assert.True(Drop.IsImporting && Working, "the import runs");
        game.Tap(Panel.cancelButton);
        Assert.False(Panel.IsShow(), "cancel closes the panel at once");
        Assert.False(Drop.IsImporting);
        game.Robot.Until("the cancelled worker stops", () => !Working, 30f, paced: true);
        // The worker is idle by now; a few more frames give anything it handed back the chance to
        // reach the main thread and, wrongly, the disk.
        game.Robot.Step(5);
        Assert.Empty(OnDisk());

        game.Stage.Host.DropFiles(photo);
        game.Robot.Step();
        Assert.True(Panel.IsShowingProgress, "a new drop is taken once the last was cancelled");
        game.Robot.Until("the second import lands", () => !Panel.IsShow(), 30f, paced: true);
        Assert.Single(OnShelf());
    }

    [Fact]
    public void A_second_drop_while_one_imports_is_turned_away_with_a_word()
    {
        var photo = LargePhoto();
        InRealTime();
        game.Stage.Host.DropFiles(photo);
        game.Robot.Step();
        game.Stage.Host.DropFiles(File("other.svg", System.Text.Encoding.UTF8.GetBytes(Drawing)));
        game.Robot.Step();
        Assert.Equal(Localized.GetString("import_busy"), Toast.Current);
        Assert.Equal("landscape.jpg", Panel.fileText.text);
        game.Robot.Until("the first import lands", () => !Panel.IsShow(), 30f, paced: true);
        // Single also proves that the second file was dropped for good and not queued behind the
        // first.
        Assert.Equal("landscape.jpg", Assert.Single(OnShelf()).Source);
    }

    [Fact]
    public void A_drop_during_play_is_declined_and_imports_nothing()
    {
        game.UntilContinuePicture("the continue picture is drawn");
        game.Tap(game.Home.continueRenderer);
        game.Robot.UntilLoaded("a stage is in play");
        game.Stage.Host.DropFiles(File("harbour.svg", System.Text.Encoding.UTF8.GetBytes(Drawing)));
        game.Robot.Step();
        Assert.Equal(Localized.GetString("import_in_play"), Toast.Current);
        Assert.False(Panel.IsShow());
        // Gives an import that was started in spite of the toast time to leave something on disk
        // before the folder is checked.
        game.Robot.Wait(0.5f);
        Assert.Empty(OnDisk());
    }
}
