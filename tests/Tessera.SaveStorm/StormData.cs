/*
 * Builds, in memory, a finished save large enough to make each write of it substantial: 3 chapters
 * × 33 games × 120 pieces gives 11,880 piece entries. Create fills the top-level records and calls
 * CompletedGame once per game, so each game owns its dictionaries and lists and a change to one
 * leaves the others alone.
 */
using Tessera.Game.Data.GameDataType;

namespace Tessera.SaveStorm;

/// <summary>A save of full size: three chapters of 33 games, each with its pieces placed.</summary>
public static class StormData
{
    public const int Chapters = 3;
    public const int PiecesPerGame = 120;

    public static GameData Create()
    {
        // The list and the game keys count from 0 (games 0 to 32), while the Chapter numbers in
        // the play records below count from 1.
        var chapters = Enumerable.Range(0, Chapters).Select(_ => new ChapterProgress
        {
            GameProgress = Enumerable.Range(0, 33).ToDictionary(i => i, _ => CompletedGame()),
            GameGroupStageStatus = [.. Enumerable.Repeat(GameStageStatus.Unlock, 5)],
        }).ToList();
        return new GameData
        {
            IsRated = "no",
            TutorialStatus = TutorialStatus.AllGuideStepClear,
            Settings = new Settings { EffectSound = true, HomeTitle = true, PuzzleNumber = true, BgmPlay = true, Vibration = true },
            LastPlayInfo = new LastPlayInfo { Chapter = 3, GameIdx = 32, GroupIdx = 7, StageIdx = 1 },
            ChapterPlayInfo = Enumerable.Range(1, Chapters).Select(c => new LastPlayInfo { Chapter = c, GameIdx = 32, GroupIdx = 7, StageIdx = 1 }).ToList(),
            StoryDialogFlow = Enumerable.Range(0, Chapters + 1).Select(_ => new List<int> { 0, 1, 1, 0 }).ToList(),
            ChapterProgress = chapters,
        };
    }

    /// <summary>
    /// Piece colours come from the piece number, so repeated runs give the same save: piece 1 gives
    /// 2039, written "#0007f7".
    /// </summary>
    private static GameProgress CompletedGame() => new()
    {
        CompletedPiece = Enumerable.Range(0, PiecesPerGame).ToDictionary(p => $"piece{p}", p => $"#{p * 2039 % 0xFFFFFF:x6}"),
        Hint = 0,
        IsCompleted = true,
        IsClear = true,
        LastGroupIdx = 7,
        LastStageIdx = 1,
        CompletedGroupIndexes = [.. Enumerable.Range(0, 8)],
        CompletedStageIndexes = Enumerable.Range(0, 8).ToDictionary(g => g, _ => new List<int> { 0, 1 }),
    };
}
