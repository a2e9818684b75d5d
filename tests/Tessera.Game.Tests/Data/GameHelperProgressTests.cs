/*
 * Checks what GameHelper answers about chapters, groups, games and stages from the progress held
 * in memory. A test opens a hub, usually through Loaded, changes progress with SetGame,
 * HubFixture.Complete or the gameData object, and reads it back through the queries. GameHelper is
 * static, so these calls share its state, and the hub must be built first because its constructor
 * configures GameHelper. Chapter numbers start at 1, with 0 for the prologue, while group and
 * panel indexes start at 0.
 */
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Tests.Data;

public class GameHelperProgressTests
{
    /// <summary>
    /// The hub comes first because both loads read the folder and assets it configures. The story
    /// is loaded too because the hard game's index comes from it. The caller disposes the returned
    /// hub.
    /// </summary>
    private static HubFixture Loaded(int chapters = 3)
    {
        var hub = new HubFixture(initial: HubFixture.InitialData(chapters));
        GameHelper.LoadGameData();
        GameHelper.LoadStory();
        return hub;
    }

    [Fact]
    public void A_game_never_entered_is_not_completed_nor_cleared_and_starts_at_group_and_stage_0()
    {
        using var hub = Loaded();
        Assert.Null(GameHelper.GetGame(1, 4));
        Assert.False(GameHelper.IsCompletedGame(1, 4));
        Assert.Equal(0, GameHelper.GetGameGroup(1, 4));
        Assert.Equal(0, GameHelper.GetGameStage(1, 4, 0));
    }

    /// <summary>
    /// The threshold is 8 times the group index, counted over the chapter: 15 completed games leave
    /// group 2 closed, 16 open it, and group 0 needs none.
    /// </summary>
    [Theory]
    [InlineData(7, 1, false)]
    [InlineData(8, 1, true)]
    [InlineData(15, 2, false)]
    [InlineData(16, 2, true)]
    [InlineData(31, 4, false)]
    [InlineData(32, 4, true)]
    [InlineData(0, 0, true)]
    public void A_group_opens_once_eight_games_per_group_are_completed(int completed, int group, bool open)
    {
        using var hub = Loaded();
        HubFixture.Complete(1, completed);
        Assert.Equal(open, GameHelper.IsAvailablePlayGameGroup(1, group));
        Assert.Equal(open, GameHelper.IsAvailablePlayGame(1, group * GameHelper.NUMBER_OF_GAMES_PER_GROUP + 3));
    }

    /// <summary>
    /// A record at index -1 is left out of the count, so the chapter stays at 7, one short of group
    /// 1. The hard game makes 8 and opens the group although game 7 is still undone: the number
    /// counts, not which games make it up.
    /// </summary>
    [Fact]
    public void The_prologue_does_not_count_as_a_completed_game_and_the_hard_game_does()
    {
        using var hub = Loaded();
        HubFixture.Complete(1, 7);
        GameHelper.SetGame(1, -1, HubFixture.Completed());
        Assert.Equal(7, GameHelper.GetNumOfCompletedGame(1));
        Assert.False(GameHelper.IsAvailablePlayGameGroup(1, 1));

        GameHelper.SetGame(1, GameHelper.GetHardGameIdx(), HubFixture.Completed());
        Assert.Equal(8, GameHelper.GetNumOfCompletedGame(1));
        Assert.True(GameHelper.IsAvailablePlayGameGroup(1, 1));
    }

    [Fact]
    public void Restarting_a_finished_game_keeps_it_cleared_but_not_completed()
    {
        using var hub = Loaded();
        HubFixture.Complete(1, 33);
        Assert.True(GameHelper.IsCompletedChapter(1));
        Assert.True(GameHelper.IsCompletedGame(1, 5));
        Assert.Equal(2, GameHelper.GetLastAvailableChapter());

        // The new record is clear but not completed. Chapter completion and the last available
        // chapter follow the completed flag and fall back, while the all-clear answer follows the
        // clear flag and stays. The count drops from 33 to 32, which still meets the 4 * 8 that
        // group 4 needs.
        GameHelper.SetGame(1, 5, GameProgress.CreateNew(isClear: true));

        Assert.False(GameHelper.IsCompletedGame(1, 5));
        Assert.True(GameHelper.IsCompletedGame(1, 4));

        Assert.True(GameHelper.IsAllStageClearChapter(1));
        Assert.False(GameHelper.IsCompletedChapter(1));
        Assert.Equal(32, GameHelper.GetNumOfCompletedGame(1));
        Assert.Equal(1, GameHelper.GetLastAvailableChapter());
        Assert.True(GameHelper.IsAvailablePlayGameGroup(1, 4));

        // The second restart leaves 31 completed games, one below the threshold, so group 4 closes
        // again.
        GameHelper.SetGame(1, 6, GameProgress.CreateNew(isClear: true));
        Assert.False(GameHelper.IsAvailablePlayGameGroup(1, 4));
        Assert.True(GameHelper.IsAllStageClearChapter(1));
    }

    [Fact]
    public void A_chapter_with_its_hard_game_unfinished_is_not_completed()
    {
        using var hub = Loaded();
        HubFixture.Complete(1, 32);
        Assert.False(GameHelper.IsCompletedChapter(1));
        Assert.False(GameHelper.IsAllStageClearChapter(1));
        Assert.Equal(1, GameHelper.GetLastAvailableChapter());
    }

    /// <summary>
    /// With 3 of 3 chapters done the answer is 4, one past the save's last chapter, so a caller
    /// must check the range before using it as a chapter number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void The_last_available_chapter_is_the_first_not_fully_completed(int completedChapters, int expected)
    {
        using var hub = Loaded(chapters: 3);
        for (var c = 1; c <= completedChapters; c++) HubFixture.Complete(c, 33);
        Assert.Equal(expected, GameHelper.GetLastAvailableChapter());
    }

    [Fact]
    public void A_player_without_chapters_starts_at_chapter_1()
    {
        using var hub = Loaded();
        GameHelper.gameData.ChapterProgress = [];
        Assert.Equal(1, GameHelper.GetLastAvailableChapter());
    }

    /// <summary>
    /// Chapter 0 is answered from TutorialStatus instead of a progress entry, and PuzzleComplete
    /// alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(TutorialStatus.None, false)]
    [InlineData(TutorialStatus.PuzzleComplete, false)]
    [InlineData(TutorialStatus.PuzzleAndDialogClear, true)]
    [InlineData(TutorialStatus.AllGuideStepClear, true)]
    public void Chapter_0_is_the_prologue_and_complete_once_its_dialogue_is_done(TutorialStatus status, bool completed)
    {
        using var hub = Loaded();
        GameHelper.gameData.TutorialStatus = status;
        Assert.Equal(completed, GameHelper.IsCompletedChapter(0));
        Assert.Equal(completed, GameHelper.IsAllStageClearChapter(0));
    }

    /// <summary>
    /// When LastGroupIdx is among the finished groups the answer is the next index, otherwise it is
    /// LastGroupIdx itself: 3 with 0 to 3 finished gives 4, 3 with 0 to 2 finished gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2, 3 }, 1, 4)]
    [InlineData(3, new[] { 0, 1, 2 }, 1, 3)]
    [InlineData(0, new int[0], 0, 0)]
    public void The_group_to_resume_follows_the_last_group_once_it_is_finished(int lastGroup, int[] finished, int stage, int expected)
    {
        using var hub = Loaded();
        var game = GameProgress.CreateNew();
        game.LastGroupIdx = lastGroup;
        game.LastStageIdx = stage;
        game.CompletedGroupIndexes = [.. finished];
        GameHelper.SetGame(1, 32, game);
        Assert.Equal(expected, GameHelper.GetGameGroup(1, 32));
    }

    [Fact]
    public void The_hard_stage_to_resume_follows_the_last_finished_stage_else_the_last_played()
    {
        using var hub = Loaded();
        var game = GameProgress.CreateNew();
        game.LastGroupIdx = 3;
        game.LastStageIdx = 1;
        game.CompletedGroupIndexes = [0, 1, 2, 3];
        // Group 3 has stages 0 and 1 finished and resumes at 2. Group 4 has an empty list and
        // group 5 has none, so both fall back to LastStageIdx, which is 1.
        game.CompletedStageIndexes = new() { [3] = [0, 1], [4] = [] };
        GameHelper.SetGame(2, 32, game);

        Assert.Equal(2, GameHelper.GetGameStage(2, 32, 3));
        Assert.Equal(4, GameHelper.GetGameGroup(2, 32));
        Assert.Equal(1, GameHelper.GetGameStage(2, 32, 4));
        Assert.Equal(1, GameHelper.GetGameStage(2, 32, 5));
    }

    /// <summary>
    /// GetChapterPlayInfo takes a zero-based index, so chapter 3 is read at 2. Storing replaces
    /// that entry with the same object, so the list keeps its 3 entries and unplayed chapter 2
    /// still reads -1.
    /// </summary>
    [Fact]
    public void Storing_the_last_play_also_stores_it_as_its_chapters_entry()
    {
        using var hub = Loaded();
        var earlier = new LastPlayInfo { Chapter = 1, GameIdx = 4, GroupIdx = 2 };
        GameHelper.LastPlayInfo = earlier;
        var play = new LastPlayInfo { Chapter = 3, GameIdx = 7, GroupIdx = 1 };
        GameHelper.LastPlayInfo = play;
        Assert.Same(play, GameHelper.gameData.LastPlayInfo);
        Assert.Same(play, GameHelper.GetChapterPlayInfo(2));
        Assert.Same(earlier, GameHelper.GetChapterPlayInfo(0));
        Assert.Equal(-1, GameHelper.GetChapterPlayInfo(1).Chapter);
        Assert.Equal(3, GameHelper.gameData.ChapterPlayInfo!.Count);
    }

    [Fact]
    public void Panel_lock_states_are_read_and_written_per_chapter()
    {
        using var hub = Loaded();
        Assert.Equal(GameStageStatus.Unlock, GameHelper.GetGameStageStatus(1, 0));
        Assert.Equal(GameStageStatus.Lock, GameHelper.GetGameStageStatus(2, 0));
        // The chapter counts from 1 and the panel from 0, so this write lands in
        // ChapterProgress[1], panel 4.
        GameHelper.SetGameStageStatus(2, 4, GameStageStatus.Unlock);
        Assert.Equal(GameStageStatus.Unlock, GameHelper.gameData.ChapterProgress![1].GameGroupStageStatus![4]);
        Assert.Equal(GameStageStatus.Unlock, GameHelper.GetGameStageStatus(2, 4));
        Assert.Equal(GameStageStatus.Lock, GameHelper.GetGameStageStatus(2, 3));
        Assert.Equal(GameStageStatus.Lock, GameHelper.GetGameStageStatus(1, 4));
    }

    [Fact]
    public void Asking_for_a_chapter_the_save_does_not_hold_names_it()
    {
        using var hub = Loaded(chapters: 2);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GameHelper.GetNumOfCompletedGame(5));
        Assert.Contains("2 chapters", error.Message);
    }

    [Fact]
    public void Nothing_is_read_before_it_is_loaded()
    {
        using var hub = new HubFixture();
        Assert.Throws<InvalidOperationException>(() => GameHelper.gameData);
        Assert.Throws<InvalidOperationException>(() => GameHelper.GetHardGameIdx());
        Assert.Equal(1, GameHelper.currentChapterNum);
        Assert.Equal(-1, GameHelper.currentGameIdx);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);
    }
}
