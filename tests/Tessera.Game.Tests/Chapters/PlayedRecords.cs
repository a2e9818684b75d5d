using Tessera.Engine.Assets;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Chapters;

/// <summary>Records of games as a player's save holds them: finished, or a few pieces short of the end.</summary>
internal static class PlayedRecords
{
    public const int HardGroups = 8;

    /// <summary>A normal game in its last group with <paramref name="left"/> pieces of it still in the tray.</summary>
    public static GameProgress NearlyFinished(IAssetSource assets, int chapter, int game, int left)
    {
        var pieces = StageRecords.Pieces(assets, ContentNames.NormalStage(chapter, game));
        var last = pieces.Max(p => p.Group);
        var record = GameProgress.CreateNew();
        foreach (var (piece, _, fill) in pieces.Take(pieces.Count - left)) record.CompletedPiece![piece] = fill;
        record.LastGroupIdx = last;
        record.CompletedGroupIndexes = [.. Enumerable.Range(0, last)];
        return record;
    }

    /// <summary>The hard game in the last stage of its last group, <paramref name="left"/> pieces short of the whole picture.</summary>
    public static GameProgress NearlyFinishedHard(IAssetSource assets, int chapter, int left)
    {
        var pieces = StageRecords.Pieces(assets, ContentNames.HardStage(chapter));
        var record = GameProgress.CreateNew();
        foreach (var (piece, _, fill) in pieces.Take(pieces.Count - left)) record.CompletedPiece![piece] = fill;
        record.LastGroupIdx = HardGroups - 1;
        record.LastStageIdx = 1;
        record.CompletedGroupIndexes = [.. Enumerable.Range(0, HardGroups - 1)];
        record.CompletedStageIndexes = Enumerable.Range(0, HardGroups).ToDictionary(g => g, g => g < HardGroups - 1 ? new List<int> { 0, 1 } : [0]);
        return record;
    }

    /// <summary>Games of a chapter finished (the hard game among them, by its index), in the save a test starts from.</summary>
    public static void Finish(GameData data, IAssetSource assets, int chapter, IEnumerable<int> games)
    {
        var records = data.ChapterProgress![chapter - 1].GameProgress!;
        foreach (var game in games)
        {
            var record = game == GameHelper.GAMES_PER_CHAPTER - 1
                ? StageRecords.FinishedHard(assets, chapter)
                : StageRecords.Normal(assets, chapter, game, StageRecords.Groups(assets, chapter, game));
            record.IsShowCompletedMenu = false;
            record.IsCompleted = record.IsClear = true;
            if (game == GameHelper.GAMES_PER_CHAPTER - 1)
            {
                record.CompletedGroupIndexes = [.. Enumerable.Range(0, HardGroups)];
                record.CompletedStageIndexes = Enumerable.Range(0, HardGroups).ToDictionary(g => g, _ => new List<int> { 0, 1 });
            }
            records[game] = record;
        }
    }

    /// <summary>Every group the finished games have opened marked as already shown open, as a player who has seen them has it.</summary>
    public static void ShowOpenGroups(GameData data, int chapter)
    {
        var progress = data.ChapterProgress![chapter - 1];
        var completed = progress.GameProgress!.Count(p => p.Key >= 0 && p.Value.IsCompleted);
        for (var group = 0; group < progress.GameGroupStageStatus!.Count; group++)
        {
            if (group == 0 || completed >= group * GameHelper.NUMBER_OF_GAMES_PER_GROUP) progress.GameGroupStageStatus[group] = GameStageStatus.Unlock;
        }
    }
}
