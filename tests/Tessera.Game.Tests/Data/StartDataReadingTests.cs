/*
 * Checks that reading the story and the save ahead through GameHelper.BeginReadingStartData leaves
 * LoadStory and LoadGameData with the result a direct read would give. Each test builds a
 * HubFixture, begins the early read with a chosen asset source and folder, then loads and inspects
 * GameHelper's static state. The early read must begin before the load it serves.
 */
using Tessera.Engine.Assets;
using Tessera.Game.Data;
using Tessera.Game.Data.Saving;

namespace Tessera.Game.Tests.Data;

/// <summary>The story and the save read on workers at start are what the splash's loads take, or fail as those loads would.</summary>
public class StartDataReadingTests
{
    private static string? Title() => GameHelper.storyData.ChapterStory![GameHelper.GetSystemLanguage()][0].Title;

    [Fact]
    public void The_story_read_early_is_the_story_the_load_gives()
    {
        using var hub = new HubFixture();
        GameHelper.BeginReadingStartData(hub.Assets, hub.Folder);
        GameHelper.LoadStory();
        Assert.Equal("Start", Title());
    }

    [Fact]
    public void A_story_read_early_from_other_assets_is_not_taken()
    {
        using var hub = new HubFixture();
        // The two stories differ only in this title, so "Elsewhere" would show that the load took
        // a result read from a source it does not use.
        GameHelper.BeginReadingStartData(new MemoryAssetSource().AddText("story.json", StoryDataTests.SmallStory.Replace("\"Start\"", "\"Elsewhere\"", StringComparison.Ordinal)), hub.Folder);
        GameHelper.LoadStory();
        Assert.Equal("Start", Title());
    }

    [Fact]
    public void A_missing_story_read_early_fails_the_load_as_a_direct_read_does()
    {
        using var hub = new HubFixture();
        var empty = new MemoryAssetSource();
        GameHelper.Configure(empty, hub.Platform);
        GameHelper.BeginReadingStartData(empty, hub.Folder);
        // The early read is begun once, so the first load meets its failure and the second has to
        // read for itself.
        var early = Assert.Throws<FileNotFoundException>(GameHelper.LoadStory);
        var direct = Assert.Throws<FileNotFoundException>(GameHelper.LoadStory);
        Assert.Equal(direct.Message, early.Message);
    }

    [Fact]
    public void The_initial_data_read_early_starts_a_new_player_once_and_later_loads_read_it_afresh()
    {
        using var hub = new HubFixture();
        GameHelper.BeginReadingStartData(hub.Assets, hub.Folder);
        GameHelper.LoadGameData();
        Assert.Equal("no", GameHelper.gameData.IsRated);
        GameHelper.gameData.IsRated = "yes";
        // Save and backup both go, or the second load could restore one of them instead of
        // starting from the initial data.
        File.Delete(hub.SavePath);
        File.Delete(hub.BackupPath);
        GameHelper.LoadGameData();
        Assert.Equal("no", GameHelper.gameData.IsRated);
    }

    [Fact]
    public void A_save_read_early_from_another_folder_is_not_taken()
    {
        using var hub = new HubFixture();
        using var elsewhere = new HubFixture();
        GameHelper.Configure(elsewhere.Assets, elsewhere.Platform);
        GameHelper.LoadGameData();
        GameHelper.gameData.IsRated = "elsewhere";
        GameHelper.Save();
        GameHelper.Configure(hub.Assets, hub.Platform);
        // The assets match the configured ones here; only the folder differs.
        GameHelper.BeginReadingStartData(hub.Assets, elsewhere.Folder);
        GameHelper.LoadGameData();
        Assert.Equal("no", GameHelper.gameData.IsRated);
    }

    [Fact]
    public void A_damaged_save_read_early_is_set_aside_once_and_its_backup_is_what_the_load_gives()
    {
        using var hub = new HubFixture();
        GameHelper.LoadGameData();
        GameHelper.gameData.IsRated = "yes";
        GameHelper.Save();
        // The second save moves "yes" into the backup and leaves "later" in the main file, so
        // after the damage "yes" can come only from the backup.
        GameHelper.gameData.IsRated = "later";
        GameHelper.Save();
        File.WriteAllText(hub.SavePath, "not a save");
        GameHelper.BeginReadingStartData(hub.Assets, hub.Folder);
        GameHelper.LoadGameData();
        Assert.Equal("yes", GameHelper.gameData.IsRated);
        Assert.Equal(SaveLoadOutcome.RestoredFromBackup, GameHelper.lastLoadReport.Outcome);
        // A single copy shows that the early read and the load did not each set the file aside.
        Assert.Single(Directory.GetFiles(hub.Folder, "game.dat.unreadable-*"));
    }
}
