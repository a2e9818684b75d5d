using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Data;

public static partial class GameHelper
{
    /// <summary>The progress record of a game (chapters 1-based), or null when it was never entered.</summary>
    public static GameProgress? GetGame(int chapterNum, int gameIdx) =>
        IsOwnPicture(chapterNum) ? GetOwnGame(gameIdx) : Chapter(chapterNum).GameProgress?.GetValueOrDefault(gameIdx);

    public static void SetGame(int chapterNum, int gameIdx, GameProgress gameProgress)
    {
        if (IsOwnPicture(chapterNum))
        {
            SetOwnGame(gameIdx, gameProgress);
            return;
        }
        var chapter = Chapter(chapterNum);
        chapter.GameProgress ??= [];
        chapter.GameProgress[gameIdx] = gameProgress;
    }

    public static bool IsCompletedGame(int chapterNum, int gameIdx) => GetGame(chapterNum, gameIdx)?.IsCompleted == true;

    /// <summary>The group to start the game at: the last one played, or the one after it once it is finished.</summary>
    public static int GetGameGroup(int chapterNum, int gameIdx)
    {
        var game = GetGame(chapterNum, gameIdx);
        if (game == null) return 0;
        var finished = game.CompletedGroupIndexes?.Contains(game.LastGroupIdx) == true;
        return game.LastGroupIdx + (finished ? 1 : 0);
    }

    /// <summary>The hard-mode stage to start a group at: after the last finished stage of the group, else the last one played.</summary>
    public static int GetGameStage(int chapterNum, int gameIdx, int groupIdx)
    {
        var game = GetGame(chapterNum, gameIdx);
        if (game == null) return 0;
        if (game.CompletedStageIndexes != null && game.CompletedStageIndexes.TryGetValue(groupIdx, out var stages) && stages.Count > 0)
            return stages[^1] + 1;
        return game.LastStageIdx;
    }

    /// <summary>Completed games of the chapter; the prologue does not count, the hard game does.</summary>
    public static int GetNumOfCompletedGame(int chapterNum) => CountGames(Chapter(chapterNum), g => g.IsCompleted);

    public static bool IsAvailablePlayGameGroup(int chapterNum, int gameGroupIdx) =>
        gameGroupIdx == 0 || GetNumOfCompletedGame(chapterNum) / (NUMBER_OF_GAMES_PER_GROUP * gameGroupIdx) > 0;

    public static bool IsAvailablePlayGame(int chapterNum, int gameIdx) =>
        IsAvailablePlayGameGroup(chapterNum, gameIdx / NUMBER_OF_GAMES_PER_GROUP);

    public static GameStageStatus GetGameStageStatus(int chapterNum, int gameGroupIdx) =>
        StageStatuses(chapterNum)[gameGroupIdx];

    public static void SetGameStageStatus(int chapterNum, int gameGroupIdx, GameStageStatus status) =>
        StageStatuses(chapterNum)[gameGroupIdx] = status;

    /// <summary>Every game of the chapter completed in its current play; chapter 0 is the prologue.</summary>
    public static bool IsCompletedChapter(int chapterNum) => AllGames(chapterNum, g => g.IsCompleted);

    /// <summary>Every game of the chapter completed at least once; chapter 0 is the prologue.</summary>
    public static bool IsAllStageClearChapter(int chapterNum) => AllGames(chapterNum, g => g.IsClear);

    /// <summary>The first chapter not fully completed, or one past the last chapter when all are.</summary>
    public static int GetLastAvailableChapter()
    {
        var chapters = gameData.ChapterProgress;
        if (chapters == null || chapters.Count == 0) return 1;
        for (var i = 0; i < chapters.Count; i++)
        {
            if (CountGames(chapters[i], g => g.IsCompleted) != GAMES_PER_CHAPTER) return i + 1;
        }
        return chapters.Count + 1;
    }

    public static int GetHardGameIdx() => checked((int)(storyData.GameInfo?.NumOfStagePerChapter
        ?? throw new InvalidOperationException("the story file has no gameInfo")) - 1);

    /// <summary>The game most recently entered; storing it also makes it that chapter's entry of chapterPlayInfo.</summary>
    public static LastPlayInfo? LastPlayInfo
    {
        get => gameData.LastPlayInfo;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Chapter < 1) throw new ArgumentOutOfRangeException(nameof(value), value.Chapter, "a played game's chapter is 1 or more");
            var data = gameData;
            data.LastPlayInfo = value;
            data.ChapterPlayInfo ??= [];
            while (data.ChapterPlayInfo.Count < value.Chapter) data.ChapterPlayInfo.Add(GameDataType.LastPlayInfo.None());
            data.ChapterPlayInfo[value.Chapter - 1] = value;
        }
    }

    public static LastPlayInfo GetChapterPlayInfo(int idx) =>
        (gameData.ChapterPlayInfo ?? throw new InvalidOperationException("the save game has no chapterPlayInfo"))[idx];

    public static bool IsBGMOn() => gameData.Settings?.BgmPlay == true;

    private static bool AllGames(int chapterNum, Func<GameProgress, bool> test)
    {
        if (chapterNum == 0) return gameData.TutorialStatus >= TutorialStatus.PuzzleAndDialogClear;
        var games = Chapter(chapterNum).GameProgress;
        if (games == null) return false;
        var count = 0;
        foreach (var (index, game) in games)
        {
            if (index < 0) continue;
            if (!test(game)) return false;
            count++;
        }
        return count == GAMES_PER_CHAPTER;
    }

    private static int CountGames(ChapterProgress chapter, Func<GameProgress, bool> test) =>
        chapter.GameProgress?.Count(pair => pair.Key >= 0 && test(pair.Value)) ?? 0;

    private static List<GameStageStatus> StageStatuses(int chapterNum) =>
        Chapter(chapterNum).GameGroupStageStatus
        ?? throw new InvalidOperationException($"chapter {chapterNum} of the save game has no gameGroupStageStatus");

    private static ChapterProgress Chapter(int chapterNum)
    {
        var chapters = gameData.ChapterProgress;
        if (chapters == null || chapterNum < 1 || chapterNum > chapters.Count)
            throw new ArgumentOutOfRangeException(nameof(chapterNum), chapterNum, $"the save game has {chapters?.Count ?? 0} chapters");
        return chapters[chapterNum - 1];
    }
}
