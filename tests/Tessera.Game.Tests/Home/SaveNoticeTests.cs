/*
 * Starts the game on a save file that is not a save, and checks what the player is told and what
 * is left on disk. Each test writes its files first and only then calls StartAtHome, because the
 * save is read during the start. With a .bak beside it the earlier progress comes back; without
 * one the game starts over. In both cases the bad file is kept under a name containing
 * "unreadable".
 */
using Tessera.Engine.Input;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Tests.Home;

/// <summary>A save that cannot be read at start: the player is told once, where the old file is kept, and plays on.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own fixture,
    /// which Dispose releases.
    /// </summary>
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    private static readonly byte[] Garbage = "this is not a save file at all"u8.ToArray();

    [Fact]
    public void A_corrupt_save_with_a_backup_is_restored_told_and_kept_on_disk()
    {
        game.WriteSave(data =>
        {
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
            data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = 4 };
            data.ChapterPlayInfo![0] = data.LastPlayInfo;
        });
        // The copy has to come before the overwrite: the backup then holds the good save with game
        // index 4, and only the main file is garbage.
        File.Copy(game.SavePath, game.SavePath + ".bak");
        File.WriteAllBytes(game.SavePath, Garbage);

        game.StartAtHome();
        var notice = game.Home.saveNotice;
        Assert.True(notice.IsShow(), "the home screen tells the player");
        Assert.Equal(Tessera.Game.Services.Localized.GetString("save_restored_from_backup"), notice.messageText.text);
        var kept = Directory.GetFiles(game.Stage.Folder, "game.dat.unreadable-*").Single();
        // The kept file must match byte for byte, which shows it was moved or copied aside and not
        // rewritten.
        Assert.Equal(Garbage, File.ReadAllBytes(kept));
        Assert.Contains(kept, notice.keptText.text);
        // Index 4 was only in the backup by now, so finding it in the save proves the restore.
        Assert.Equal(4, game.Saved().LastPlayInfo!.GameIdx);

        game.Tap(notice.okButton);
        Assert.False(notice.IsShow());
        game.UntilContinuePicture("the continue picture of the restored save is drawn");
        game.Tap(game.Home.continueRenderer);
        game.Robot.UntilLoaded("the restored game plays");
        Assert.Equal((1, 4), (GameHelper.currentChapterNum, GameHelper.currentGameIdx));
    }

    [Fact]
    public void A_corrupt_save_without_a_backup_starts_over_and_says_so_once()
    {
        File.WriteAllBytes(game.SavePath, Garbage);
        game.StartAtHome();
        var notice = game.Home.saveNotice;
        Assert.True(notice.IsShow());
        Assert.Equal(Tessera.Game.Services.Localized.GetString("save_started_over"), notice.messageText.text);
        Assert.Single(Directory.GetFiles(game.Stage.Folder, "game.dat.unreadable-*"));
        // Chapter -1 is the value of a save with no game played yet.
        Assert.Equal(-1, game.Saved().LastPlayInfo!.Chapter);

        // One press must close the notice and go no further, so the exit dialog stays shut.
        game.Robot.Key(Key.Escape);
        Assert.False(notice.IsShow(), "the back key closes the notice");
        Assert.False(game.Home.exitDialog.IsShow());
        // With the report back at None, nothing is left to announce a second time.
        Assert.Equal(Tessera.Game.Data.Saving.SaveLoadReport.None, GameHelper.lastLoadReport);
    }

    [Fact]
    public void The_notice_speaks_the_players_language()
    {
        // The language is chosen when the fixture is built, so this test needs one of its own
        // instead of the shared field.
        using var korean = new HomeFixture(language: "ko_KR");
        File.WriteAllBytes(korean.SavePath, Garbage);
        korean.StartAtHome();
        Assert.StartsWith("저장 파일을 읽을 수 없어", korean.Home.saveNotice.messageText.text);
        Assert.Contains("보관했습니다", korean.Home.saveNotice.keptText.text);
    }
}
