/*
 * Checks how GameHelper loads and saves the game data, using real files in a temporary folder. A
 * test usually prepares game.dat, its .bak or the initial data asset, calls LoadGameData, and then
 * compares three things: the load report, the data in memory and the files on disk. Loading tries
 * the save first, then the backup, then the initial data, and moves files it cannot read to
 * another name. Saving goes through a .tmp file and turns the previous save into the backup.
 */
using System.Text;
using Newtonsoft.Json;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.Game.Services;

namespace Tessera.Game.Tests.Data;

public class GameHelperSaveTests
{
    private static string Json(GameData data) => Serialize.ToJson(data);

    /// <summary>
    /// Writes the file directly, without GameHelper, so a test can set up one name without a backup
    /// or temporary file appearing beside it.
    /// </summary>
    private static void WriteSave(string path, GameData data) => File.WriteAllText(path, EncryptUtils.Encrypt(Json(data)));

    private static GameData ReadSave(string path) => GameData.FromEncryptJson(File.ReadAllBytes(path));

    /// <summary>
    /// Completes games 0 to completedInChapter1 - 1 of chapter 1 on a detached object, so nothing
    /// needs to be loaded. The tutorial status differs from that of the initial data, which lets a
    /// test tell which of the two was loaded.
    /// </summary>
    private static GameData PlayedData(int chapters, int completedInChapter1)
    {
        var data = HubFixture.InitialData(chapters);
        for (var i = 0; i < completedInChapter1; i++) data.ChapterProgress![0].GameProgress![i] = HubFixture.Completed();
        data.TutorialStatus = TutorialStatus.AllGuideStepClear;
        return data;
    }

    [Fact]
    public void The_first_start_writes_the_initial_data_and_the_next_start_reads_it_back()
    {
        using var hub = new HubFixture();
        GameHelper.LoadGameData();
        Assert.Equal(SaveLoadOutcome.CreatedFromInitialData, GameHelper.lastLoadReport.Outcome);
        Assert.Null(GameHelper.lastLoadReport.MessageKey);
        var first = Json(GameHelper.gameData);

        var bytes = File.ReadAllBytes(hub.SavePath);
        // The range runs from '!' to '~', so the file holds no space, line break or byte order
        // mark.
        Assert.All(bytes, b => Assert.InRange(b, (byte)0x21, (byte)0x7E));
        Assert.Equal(first, EncryptUtils.Decrypt(Encoding.ASCII.GetString(bytes)));

        GameHelper.LoadGameData();
        Assert.Equal(SaveLoadOutcome.Loaded, GameHelper.lastLoadReport.Outcome);
        Assert.Equal(first, Json(GameHelper.gameData));
        // No backup exists yet: the first write had no older file to keep, and the second start
        // only read.
        Assert.Equal(["game.dat"], hub.FilesInFolder());
    }

    /// <summary>
    /// The text taken before the change must match the backup, while game.dat must hold the new
    /// status. The exact file list also shows that no temporary file stays behind.
    /// </summary>
    [Fact]
    public void Save_replaces_the_file_in_one_step_and_keeps_the_previous_one_as_backup()
    {
        using var hub = new HubFixture();
        GameHelper.LoadGameData();
        var before = Json(GameHelper.gameData);

        GameHelper.gameData.TutorialStatus = TutorialStatus.Running;
        GameHelper.Save();

        Assert.Equal(["game.dat", "game.dat.bak"], hub.FilesInFolder());
        Assert.Equal(TutorialStatus.Running, ReadSave(hub.SavePath).TutorialStatus);
        Assert.Equal(before, Json(ReadSave(hub.BackupPath)));
    }

    [Fact]
    public void Saving_into_a_data_folder_that_does_not_exist_yet_makes_the_folder()
    {
        using var hub = new HubFixture();
        var path = Path.Combine(hub.Folder, "new", "Tessera", "game.dat");
        // WriteJsonData takes plain JSON and encrypts it itself, so the text must not be encrypted
        // beforehand. Neither of the two folders above the file exists yet.
        GameHelper.WriteJsonData(path, Json(PlayedData(3, 2)));
        Assert.Equal(2, ReadSave(path).ChapterProgress![0].GameProgress!.Count);
    }

    [Fact]
    public void A_failed_write_raises_keeps_the_old_file_and_the_change_in_memory()
    {
        using var hub = new HubFixture();
        GameHelper.LoadGameData();
        var saved = File.ReadAllBytes(hub.SavePath);
        // A folder at the temporary name makes the write fail before game.dat is touched. It has
        // to be created after the load, because loading moves such an obstacle aside.
        Directory.CreateDirectory(hub.SavePath + ".tmp");

        GameHelper.gameData.TutorialStatus = TutorialStatus.PuzzleComplete;
        var error = Assert.Throws<SaveWriteException>(GameHelper.Save);

        Assert.Equal(hub.SavePath, error.Path);
        Assert.Contains("could not write the save file", error.Message);
        Assert.Equal(saved, File.ReadAllBytes(hub.SavePath));
        Assert.Equal(TutorialStatus.PuzzleComplete, GameHelper.gameData.TutorialStatus);

        // With the obstacle gone, a plain Save is enough to store the change, because the failed
        // attempt left it in memory.
        Directory.Delete(hub.SavePath + ".tmp");
        GameHelper.Save();
        Assert.Equal(TutorialStatus.PuzzleComplete, ReadSave(hub.SavePath).TutorialStatus);
    }

    /// <summary>
    /// The 9 completed games exist only in the backup, so finding them in memory shows where the
    /// data came from. Finding them in game.dat as well shows that the load itself wrote the
    /// restored data back, without waiting for a Save.
    /// </summary>
    [Fact]
    public void An_unreadable_save_is_kept_aside_and_the_backup_is_read()
    {
        using var hub = new HubFixture();
        WriteSave(hub.BackupPath, PlayedData(3, 9));
        File.WriteAllText(hub.SavePath, "half a sa");

        GameHelper.LoadGameData();

        var report = GameHelper.lastLoadReport;
        Assert.Equal(SaveLoadOutcome.RestoredFromBackup, report.Outcome);
        Assert.Equal(SaveLoadReport.RestoredFromBackupKey, report.MessageKey);
        Assert.Equal("half a sa", File.ReadAllText(Assert.Single(report.SetAsideFiles)));
        Assert.StartsWith("game.dat.unreadable-", Path.GetFileName(report.SetAsideFiles[0]));
        Assert.Equal(9, GameHelper.GetNumOfCompletedGame(1));
        Assert.Equal(9, ReadSave(hub.SavePath).ChapterProgress![0].GameProgress!.Count);
    }

    [Fact]
    public void A_save_whose_backup_is_unreadable_too_starts_over_keeping_both_files()
    {
        using var hub = new HubFixture();
        // This text decrypts and is valid JSON, but has a number where the chapter list belongs,
        // so it fails at a later step than the backup, which is not encrypted text at all.
        File.WriteAllText(hub.SavePath, EncryptUtils.Encrypt("{\"chapterProgress\":7}"));
        File.WriteAllText(hub.BackupPath, "????");

        GameHelper.LoadGameData();

        var report = GameHelper.lastLoadReport;
        Assert.Equal(SaveLoadOutcome.StartedOverAfterUnreadableSave, report.Outcome);
        Assert.Equal(SaveLoadReport.StartedOverKey, report.MessageKey);
        Assert.Equal(2, report.SetAsideFiles.Count);
        Assert.All(report.SetAsideFiles, f => Assert.True(File.Exists(f)));
        Assert.Equal(TutorialStatus.None, GameHelper.gameData.TutorialStatus);

        // Two saves replace both game.dat and its backup, so files set aside survive only if their
        // names are outside that rotation.
        GameHelper.Save();
        GameHelper.Save();
        Assert.All(report.SetAsideFiles, f => Assert.True(File.Exists(f)));
    }

    /// <summary>
    /// A missing file leaves nothing to set aside, so the list is empty although the outcome is the
    /// same as for an unreadable save.
    /// </summary>
    [Fact]
    public void A_missing_save_with_a_backup_left_is_restored_from_the_backup()
    {
        using var hub = new HubFixture();
        WriteSave(hub.BackupPath, PlayedData(3, 4));
        GameHelper.LoadGameData();
        Assert.Equal(SaveLoadOutcome.RestoredFromBackup, GameHelper.lastLoadReport.Outcome);
        Assert.Empty(GameHelper.lastLoadReport.SetAsideFiles);
        Assert.Equal(4, GameHelper.GetNumOfCompletedGame(1));
    }

    /// <summary>
    /// The save has 2 chapters and the initial data 3. Loading appends only what is missing:
    /// progress and play info grow from 2 to 3 entries and the dialogue flow, which has one more
    /// entry than there are chapters, from 3 to 4. What the player already had must win over the
    /// initial values.
    /// </summary>
    [Fact]
    public void A_save_from_before_a_new_chapter_gets_the_chapter_from_the_initial_data()
    {
        using var hub = new HubFixture(initial: HubFixture.InitialData(3));
        var old = PlayedData(2, 6);
        old.ChapterProgress![1].GameGroupStageStatus![0] = GameStageStatus.Unlock;
        // The player's own choices differ from the initial data's, so taking the initial ones shows.
        old.Settings = new Settings { EffectSound = false, HomeTitle = true, PuzzleNumber = false, BgmPlay = false, Vibration = true };
        old.LastPlayInfo = new LastPlayInfo { Chapter = 2, GameIdx = 5, GroupIdx = 1 };
        old.ChapterPlayInfo![1] = old.LastPlayInfo;
        WriteSave(hub.SavePath, old);

        GameHelper.LoadGameData();

        var data = GameHelper.gameData;
        Assert.Equal(SaveLoadOutcome.Loaded, GameHelper.lastLoadReport.Outcome);
        Assert.Equal(3, data.ChapterProgress!.Count);
        Assert.Equal(3, data.ChapterPlayInfo!.Count);
        Assert.Equal(4, data.StoryDialogFlow!.Count);
        Assert.Equal(6, GameHelper.GetNumOfCompletedGame(1));
        Assert.Equal(GameStageStatus.Unlock, GameHelper.GetGameStageStatus(2, 0));
        Assert.Equal(0, GameHelper.GetNumOfCompletedGame(3));
        Assert.Equal(TutorialStatus.AllGuideStepClear, data.TutorialStatus);
        Assert.Equal((false, false, false), (data.Settings!.EffectSound, data.Settings.PuzzleNumber, data.Settings.BgmPlay));
        Assert.Equal((2, 5, 1), (data.LastPlayInfo!.Chapter, data.LastPlayInfo.GameIdx, data.LastPlayInfo.GroupIdx));
        Assert.Equal(5, GameHelper.GetChapterPlayInfo(1).GameIdx);
        Assert.Equal(-1, GameHelper.GetChapterPlayInfo(2).Chapter);
    }

    [Fact]
    public void A_save_without_settings_or_last_play_takes_them_from_the_initial_data()
    {
        using var hub = new HubFixture(initial: HubFixture.InitialData(3));
        var old = PlayedData(3, 2);
        old.Settings = null;
        old.LastPlayInfo = null;
        WriteSave(hub.SavePath, old);

        GameHelper.LoadGameData();

        Assert.True(GameHelper.IsBGMOn());
        Assert.Equal(-1, GameHelper.LastPlayInfo!.Chapter);
        Assert.Equal(2, GameHelper.GetNumOfCompletedGame(1));
    }

    [Fact]
    public void A_byte_order_mark_before_the_save_text_is_accepted()
    {
        using var hub = new HubFixture();
        // This encoding puts its byte order mark in front of the encrypted text, so the loader has
        // to skip it before decrypting.
        File.WriteAllText(hub.SavePath, EncryptUtils.Encrypt(Json(PlayedData(3, 2))), new UTF8Encoding(true));
        GameHelper.LoadGameData();
        Assert.Equal(SaveLoadOutcome.Loaded, GameHelper.lastLoadReport.Outcome);
        Assert.Equal(2, GameHelper.GetNumOfCompletedGame(1));
    }

    /// <summary>
    /// Without a save or backup the initial data is the only source, so its error reaches the
    /// caller. The folder must stay empty, or the next start would find a save that was never
    /// valid.
    /// </summary>
    [Fact]
    public void The_first_start_without_valid_initial_data_fails_and_writes_nothing()
    {
        using (var hub = new HubFixture(withInitialData: false))
        {
            Assert.Throws<FileNotFoundException>(GameHelper.LoadGameData);
            Assert.Empty(hub.FilesInFolder());
        }
        using (var hub = new HubFixture(withInitialData: false))
        {
            hub.Assets.AddText("game.json", "{ not json");
            // ThrowsAny also accepts subclasses, which the JSON library uses for its specific
            // parse errors.
            Assert.ThrowsAny<JsonException>(GameHelper.LoadGameData);
            Assert.Empty(hub.FilesInFolder());
        }
    }

    /// <summary>
    /// The initial data only serves to fill gaps once a save reads, so its absence (null) or broken
    /// text must not stop the load. The save then keeps its 2 chapters, as there is nothing to add
    /// from.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    public void A_readable_save_loads_even_when_the_initial_data_is_missing_or_broken(string? initialText)
    {
        using var hub = new HubFixture(withInitialData: false);
        if (initialText != null) hub.Assets.AddText("game.json", initialText);
        WriteSave(hub.SavePath, PlayedData(2, 5));
        GameHelper.LoadGameData();
        Assert.Equal(SaveLoadOutcome.Loaded, GameHelper.lastLoadReport.Outcome);
        Assert.Equal(5, GameHelper.GetNumOfCompletedGame(1));
        Assert.Equal(2, GameHelper.gameData.ChapterProgress!.Count);
    }

    [Fact]
    public void The_recovery_messages_exist_in_every_language_of_the_table()
    {
        foreach (var key in new[] { SaveLoadReport.RestoredFromBackupKey, SaveLoadReport.StartedOverKey, SaveLoadReport.CannotSaveKey })
        {
            var texts = Localized.text[key];
            // The keys are sorted before comparing, so table order does not matter, but the set
            // must match exactly: a language added to these texts has to be added here too.
            Assert.Equal(["en_US", "ja_JP", "ko_KR"], texts.Keys.Order());
            Assert.All(texts.Values, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        }
    }
}
