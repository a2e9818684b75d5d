/*
 * Exercises the shelf of imported pictures against a real temporary folder. A restart is played by
 * loading a second shelf over the same folder, so what that one reports can only have come from
 * disk. Between the two, the tests add, delete and save, or damage the files by hand.
 */
using System.Text;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.OwnPictures;
using Tessera.OwnPictures;

namespace Tessera.Game.Tests.OwnPictures;

public sealed class OwnPictureShelfTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("tessera-shelf-").FullName;

    /// <summary>
    /// The colour serves as both fill and file name, so a picture's Name tells which one it is:
    /// "#ff0000.svg" comes back as "#ff0000".
    /// </summary>
    private static OwnPuzzle Puzzle(string colour) => PuzzleImport.Import(
        PictureFile.Of(colour + ".svg", Encoding.UTF8.GetBytes($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='{colour}'/></svg>")),
        new ImportRequest(Pieces: 12));

    private OwnPictureShelf Opened()
    {
        var shelf = new OwnPictureShelf(data);
        shelf.Load();
        return shelf;
    }

    [Fact]
    public void Pictures_keep_their_order_numbers_and_progress_across_starts()
    {
        var shelf = Opened();
        var red = shelf.Add(Puzzle("#ff0000"), "/home/me/red.svg");
        shelf.Add(Puzzle("#00ff00"), "green.svg");
        var progress = GameProgress.CreateNew();
        progress.CompletedPiece!["piece-0"] = "#ff0000";
        shelf.SetGame(red.Id, progress);
        shelf.Save();

        var again = Opened();
        Assert.Equal(["#ff0000", "#00ff00"], again.Pictures.Select(p => p.Name));
        Assert.Equal([1, 2], again.Pictures.Select(p => p.Id));
        // Added with a full path, but only the file name is kept as its source.
        Assert.Equal("red.svg", again.Pictures[0].Source);
        Assert.Equal("#ff0000", again.GetGame(red.Id)!.CompletedPiece!["piece-0"]);
    }

    [Fact]
    public void A_deleted_picture_goes_with_its_progress_and_its_number_is_not_given_again()
    {
        var shelf = Opened();
        var first = shelf.Add(Puzzle("#ff0000"), "a.svg");
        var second = shelf.Add(Puzzle("#0000ff"), "b.svg");
        shelf.SetGame(second.Id, GameProgress.CreateNew());
        shelf.Save();

        shelf.Delete(second.Id);
        var third = shelf.Add(Puzzle("#ffff00"), "c.svg");

        // No Save follows the Delete and the Add, so both must have reached the disk by themselves
        // for this shelf to see ids 1 and 3.
        var again = Opened();
        Assert.Equal([first.Id, third.Id], again.Pictures.Select(p => p.Id));
        Assert.Equal(3, third.Id);
        Assert.Null(again.GetGame(second.Id));
        Assert.False(Directory.Exists(shelf.FolderOf(second.Id)));
    }

    [Fact]
    public void Leftovers_of_a_cut_off_import_or_delete_are_cleared_and_a_damaged_progress_file_is_recovered_from_its_backup()
    {
        var shelf = Opened();
        var picture = shelf.Add(Puzzle("#ff0000"), "a.svg");
        var progress = GameProgress.CreateNew();
        progress.Hint = 1;
        shelf.SetGame(picture.Id, progress);
        shelf.Save();
        // Saved twice so that the backup also holds Hint = 1; the main file is overwritten with
        // junk below and the hint must come from the backup.
        shelf.Save();
        Directory.CreateDirectory(Path.Combine(shelf.Folder, ".incoming-abc"));
        Directory.CreateDirectory(Path.Combine(shelf.Folder, ".leaving-2-abc"));
        // A numbered folder without a picture: it is not listed and not cleared, yet its number
        // counts as taken, so the next picture gets 7 + 1 = 8.
        Directory.CreateDirectory(Path.Combine(shelf.Folder, "7"));
        File.WriteAllText(shelf.Store.Path, "not a save at all");

        var again = Opened();
        Assert.Equal([picture.Id], again.Pictures.Select(p => p.Id));
        Assert.Equal(1, again.GetGame(picture.Id)!.Hint);
        Assert.Equal(["1", "7"], Directory.GetDirectories(shelf.Folder).Select(Path.GetFileName).Order());
        // The damaged progress file is set aside under a new name rather than lost.
        Assert.Single(Directory.GetFiles(data, OwnPictureShelf.ProgressFileName + ".unreadable-*"));
        Assert.Equal(8, again.Add(Puzzle("#00ff00"), "b.svg").Id);
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
