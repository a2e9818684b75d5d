/*
 * Plays through the shelf of a player's own pictures in a running game, using taps, drags and keys
 * sent by the stage robot. Import has to fill the shelf in the game's data folder before the tour
 * starts the game. The tests then open the chapter list, scroll an entry into reach and act on it,
 * waiting with Robot.Until for each effect. What the game saved is checked through OnDisk, which
 * loads a second shelf from the same folder.
 */
using System.Numerics;
using System.Text;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;
using Tessera.OwnPictures;

namespace Tessera.Game.Tests.Chapters;

/// <summary>The "My pictures" shelf after the chapter covers, reached, played from and emptied by taps alone.</summary>
public sealed class MyPicturesShelfTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture exists by the time the
    /// tour is built on it.
    /// </summary>
    private readonly HomeFixture game = new();
    private readonly ChapterTour tour;

    public MyPicturesShelfTests() => tour = new ChapterTour(game);

    public void Dispose() => game.Dispose();

    private StageRobot Robot => game.Robot;
    /// <summary>
    /// Looked up through the tour on each use, so it can only be used once the chapter page has its
    /// shelf.
    /// </summary>
    private MyPicturesShelf Shelf => tour.Select.ownPictures!;

    /// <summary>Drawings made into puzzles on the shelf of the game's data folder before it starts.</summary>
    private IReadOnlyList<OwnPicture> Import(params string[] names)
    {
        // Loaded before anything is added, so the additions join whatever the folder already
        // holds.
        var shelf = new OwnPictureShelf(game.Stage.Folder);
        shelf.Load();
        // ToList makes the imports happen here and once only; a lazy Select would add the pictures
        // again each time the result was enumerated.
        return names.Select(name => shelf.Add(PuzzleImport.Import(PictureFile.Of(name + ".svg", Encoding.UTF8.GetBytes(
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200'><rect width='200' height='200' fill='#264653'/>" +
            "<circle cx='100' cy='100' r='60' fill='#e9c46a'/></svg>")), new ImportRequest(12, name)), name + ".svg")).ToList();
    }

    /// <summary>
    /// A fresh shelf sees only what has been written to the folder, so checks made through it prove
    /// that the game saved its change and did not merely alter its own copy.
    /// </summary>
    private OwnPictureShelf OnDisk()
    {
        var shelf = new OwnPictureShelf(game.Stage.Folder);
        shelf.Load();
        return shelf;
    }

    /// <summary>Drags the chapter list until <paramref name="rect"/> is well inside the screen (screen points count up from its bottom).</summary>
    private void ScrollTo(string step, RectTransform rect)
    {
        var height = game.Stage.Host.Context.Screen.height;
        // At most 20 drags are tried, each over 0.3 of the screen height, before the step fails
        // with its name.
        for (var i = 0; i < 20; i++)
        {
            var y = StageRobot.ScreenOf(rect).Y;
            if (y > 0.12f * height && y < 0.88f * height) return;
            // An entry too near the bottom needs the finger to move up, one too near the top needs
            // it to move down. On a screen 1000 high, an entry at y = 50 is below the 120 limit,
            // so the drag runs from 300 to 600.
            var (from, to) = y < 0.12f * height ? (0.3f, 0.6f) : (0.6f, 0.3f);
            Robot.Press(new Vector2(540f, from * height));
            Robot.MoveTo(new Vector2(540f, from * height), new Vector2(540f, to * height));
            Robot.Release(new Vector2(540f, to * height));
            // Gives the list time to come to rest, since the next pass reads the entry's position
            // again.
            Robot.Wait(0.8f);
        }
        throw new TimeoutException($"step '{step}': the list never brought it onto the screen");
    }

    /// <summary>
    /// Both conditions matter: a thumbnail that is not loading may still have no picture. All is
    /// true for an empty list, so this waits for something only when the shelf has entries.
    /// </summary>
    private void UntilPainted(string step) =>
        Robot.Until(step, () => Shelf.Items.All(i => i.thumbnail is { IsLoading: false, picture: not null }), 20f, paced: true);

    [Fact]
    public void A_tapped_entry_is_played_and_leaving_it_comes_back_to_the_shelf_showing_the_new_progress()
    {
        var picture = Import("Harbour").Single();
        tour.StartAtHome();
        tour.OpenChapterList();
        var entry = Shelf.Items.Single();
        UntilPainted("the entry's picture is painted");
        Assert.Equal("Harbour", entry.nameText.text);
        Assert.Equal($"0 of {picture.Pieces} pieces", entry.progressText.text);

        ScrollTo("scroll to the entry", (RectTransform)entry.transform);
        game.Tap(entry);
        // Scene, chapter and game index must all agree, which tells this puzzle apart from a
        // chapter game or another entry.
        Robot.Until("the entry's puzzle opens", () => GameHelper.currentScene == GameScene.InGame
            && GameHelper.IsOwnPicture(GameHelper.currentChapterNum) && GameHelper.currentGameIdx == picture.Id, 3f);
        Robot.UntilLoaded("its first group loads");
        var piece = Robot.TrayPieces()[0];
        Robot.DropOnPlace(piece);
        // A piece that finds its place leaves the tray, so its absence is the sign that the drop
        // was accepted.
        Robot.Until("the piece finds its place", () => !Robot.TrayPieces().Contains(piece), 2f);
        // Checked while the puzzle is still open, so the placed piece must be saved at once and
        // not only on leaving.
        Assert.Single(OnDisk().GetGame(picture.Id)!.CompletedPiece!);

        Robot.Key(Key.Escape);
        var pause = StageRobot.Find<PauseDialog>();
        Robot.Until("the pause dialog opens", pause.IsShow, 2f);
        game.Tap(pause.exitButton);
        Robot.Until("leaving comes back to the shelf", () => GameHelper.currentScene == GameScene.ChapterSelectPage && tour.Select.IsShowing, 3f);
        // The chapter page can report that it is showing before the game screen has gone, so the
        // off check waits a little longer.
        Robot.Wait(0.6f);
        Assert.False(StageRobot.Find<GameSceneController>().IsScreenOn, "the game screen is off");
        // The entry is fetched from the shelf again, so the count is read from whatever item the
        // shelf shows after the return.
        Assert.Equal($"1 of {picture.Pieces} pieces", Shelf.Items.Single().progressText.text);
    }

    [Fact]
    public void A_finished_entry_opens_on_its_finished_face_and_saves_the_picture_under_its_own_name()
    {
        var picture = Import("Harbour").Single();
        var shelf = OnDisk();
        // The path is relative to the shelf's folder, which serves as the root of the asset source
        // on the next line.
        var stage = $"{picture.Id}/{OwnPictureShelf.PieceListName}";
        // The record is built from the puzzle's own piece list for all its groups, and it has to
        // be saved before the game starts and reads it.
        shelf.SetGame(picture.Id, StageRecords.Played(new Tessera.Engine.Assets.PlayerFolderAssetSource(shelf.Folder), stage, picture.Groups));
        shelf.Save();
        tour.StartAtHome();
        tour.OpenChapterList();
        var entry = Shelf.Items.Single();
        Assert.Equal("Finished", entry.progressText.text);

        ScrollTo("scroll to the entry", (RectTransform)entry.transform);
        game.Tap(entry);
        Robot.UntilLoaded("its last group loads, every piece placed");
        // An active menu can still be fading in, so the alpha must reach 1 before the texts are
        // read and the button is tapped.
        Robot.Until("the finished face shows", () => Robot.Menu.IsShowing() && Robot.Menu.clearMenu.activeSelf && Robot.Menu.group.alpha >= 1f, 5f);
        Assert.Equal("Harbour", Robot.Menu.titleText.text);
        Assert.Equal($"Made from Harbour.svg, in {picture.Pieces} pieces", Robot.Menu.contentText.text);
        Assert.Empty(Robot.TrayPieces());

        game.Tap(Robot.Menu.downButton);
        // The file name uses the picture's id with at least two digits, not its title: id 3 gives
        // "My picture 03.png".
        var saved = Path.Combine(game.Stage.Folder, "Pictures", "Tessera", $"My picture {picture.Id:00}.png");
        Robot.Until("the finished picture is saved", () => File.Exists(saved), 20f, paced: true);
    }

    [Fact]
    public void A_delete_asks_first_and_once_confirmed_takes_the_picture_and_its_progress_off_the_shelf()
    {
        // Two pictures are needed to show that deleting one leaves the other alone.
        var pictures = Import("Harbour", "Tulips");
        var shelf = OnDisk();
        // Gives the first picture a saved game, so that the null check after the delete has
        // something to prove.
        shelf.SetGame(pictures[0].Id, Tessera.Game.Data.GameDataType.GameProgress.CreateNew());
        shelf.Save();
        tour.StartAtHome();
        tour.OpenChapterList();
        var dialog = Shelf.deleteDialog;
        UntilPainted("both entries are painted");

        var first = Shelf.Items[0];
        ScrollTo("scroll to the first entry", (RectTransform)first.transform);
        game.Tap(first.deleteButton);
        Robot.Until("the question opens", dialog.IsShow, 1f);
        Assert.Equal("Harbour", dialog.nameText.text);
        game.Tap(dialog.cancelButton);
        Robot.Until("cancel closes it", () => !dialog.IsShow(), 1f);
        // Cancelling must change neither the shown list nor the saved shelf, so both are counted.
        Assert.Equal(2, Shelf.Items.Count);
        Assert.Equal(2, OnDisk().Pictures.Count);

        game.Tap(first.deleteButton);
        Robot.Until("the question opens again", dialog.IsShow, 1f);
        game.Tap(dialog.deleteButton);
        Robot.Until("the delete is done", () => Shelf.Items.Count == 1, 1f);
        Assert.Equal("Tulips", Shelf.Items.Single().nameText.text);
        // Reloaded after the delete, because the entry, its progress and its puzzle folder must
        // all be gone from disk as well as from the screen.
        var left = OnDisk();
        Assert.Equal(["Tulips"], left.Pictures.Select(p => p.Name));
        Assert.Null(left.GetGame(pictures[0].Id));
        Assert.False(Directory.Exists(left.FolderOf(pictures[0].Id)), "the puzzle's folder is gone");

        var second = Shelf.Items.Single();
        ScrollTo("scroll to the last entry", (RectTransform)second.transform);
        game.Tap(second.deleteButton);
        game.Tap(dialog.deleteButton);
        Robot.Until("the shelf is empty", () => Shelf.Items.Count == 0, 1f);
        // activeInHierarchy also requires every parent of the note to be active, so it fails if
        // the note is switched on inside a hidden panel.
        Assert.True(Shelf.emptyNote.activeInHierarchy, "an empty shelf says how to make a puzzle");
    }
}
