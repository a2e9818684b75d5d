/*
 * Checks that progress on own pictures travels through GameHelper to the shelf's file and stays
 * out of game.dat. Shelve loads the story and the game data, then adds a small imported picture
 * whose Id keys its record. The tests store a record under OWN_PICTURE_CHAPTER, save, and read the
 * result back with OnShelfFile.
 */
using System.Text;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Data.Saving;
using Tessera.Game.Puzzle;
using Tessera.OwnPictures;

namespace Tessera.Game.Tests.Data;

/// <summary>The hub's records of the own pictures: kept on the shelf beside the save, never in it, and never lost to a failed write.</summary>
public sealed class OwnPictureRecordsTests : IDisposable
{
    private readonly HubFixture hub = new();

    public void Dispose() => Directory.Delete(hub.Folder, recursive: true);

    private OwnPicture Shelve()
    {
        GameHelper.LoadStory();
        GameHelper.LoadGameData();
        return GameHelper.ownPictures.Add(PuzzleImport.Import(PictureFile.Of("a.svg", Encoding.UTF8.GetBytes(
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#123456'/></svg>")),
            new ImportRequest(Pieces: 12)), "a.svg");
    }

    /// <summary>
    /// Loads a second shelf from the same folder, so the answer comes from disk and not from the
    /// shelf GameHelper holds in memory.
    /// </summary>
    private GameProgress? OnShelfFile(int id)
    {
        var shelf = new OwnPictureShelf(hub.Folder);
        shelf.Load();
        return shelf.GetGame(id);
    }

    [Fact]
    public void A_record_of_chapter_0_goes_to_the_shelf_and_its_number_is_never_the_hard_game()
    {
        var picture = Shelve();
        var record = GameProgress.CreateNew();
        record.CompletedPiece!["piece-0"] = "#123456";
        GameHelper.currentChapterNum = GameHelper.OWN_PICTURE_CHAPTER;
        GameHelper.currentGameIdx = picture.Id;

        GameHelper.SetGame(GameHelper.OWN_PICTURE_CHAPTER, picture.Id, record);
        GameHelper.Save();

        Assert.Equal("#123456", OnShelfFile(picture.Id)!.CompletedPiece!["piece-0"]);
        Assert.All(SaveStore.Decode(File.ReadAllBytes(hub.SavePath)).ChapterProgress!, c => Assert.Empty(c.GameProgress!));
        // The same index is asked for twice: in chapter 1 it is the hard game, in the own picture
        // chapter a normal one. Picture numbers and game indexes can coincide, so the kind must
        // depend on the chapter.
        Assert.Equal(GameKind.Normal, StageDocuments.KindOf(GameHelper.OWN_PICTURE_CHAPTER, GameHelper.GetHardGameIdx()));
        Assert.Equal(GameKind.Hard, StageDocuments.KindOf(1, GameHelper.GetHardGameIdx()));
        Assert.Equal("Mine/1/stage", StageDocuments.PieceListPath(GameHelper.OWN_PICTURE_CHAPTER, 1));
        Assert.Equal("Mine/1/group_stage", StageDocuments.BoardPath(GameHelper.OWN_PICTURE_CHAPTER, 1));
    }

    [Fact]
    public void A_shelf_write_that_failed_is_made_by_the_next_save_even_of_a_shipped_game()
    {
        var picture = Shelve();
        GameHelper.currentChapterNum = GameHelper.OWN_PICTURE_CHAPTER;
        // A folder at the shelf's temporary name makes its write fail, which TrySave reports as
        // false instead of throwing.
        var blocker = GameHelper.ownPictures.Store.TempPath;
        Directory.CreateDirectory(blocker);
        GameHelper.SetGame(GameHelper.OWN_PICTURE_CHAPTER, picture.Id, GameProgress.CreateNew());

        Assert.False(GameHelper.TrySave());
        // The current game is now a shipped one, so the record reaches the disk only if the save
        // also retries the shelf write still pending from before.
        GameHelper.currentChapterNum = 1;

        Directory.Delete(blocker);
        Assert.True(GameHelper.TrySave());
        Assert.NotNull(OnShelfFile(picture.Id));
    }
}
