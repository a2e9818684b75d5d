using System.Text.RegularExpressions;
using Tessera.Engine.Assets;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Tests.Chapters;

/// <summary>Progress records of games as play leaves them, read from the shipped stage pictures: finished, or a few pieces short.</summary>
internal static partial class PlayedRecords
{
    /// <summary>Every piece of a normal game in tray order: its group and its colour.</summary>
    public static List<(int Group, string Piece, string Colour)> Pieces(IAssetSource assets, int chapter, int game)
    {
        var svg = assets.LoadText(ContentNames.NormalStage(chapter, game)) ?? throw new InvalidOperationException($"no stage picture for game {game}");
        var fills = StyleRule().Matches(svg).ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value);
        return PieceLine().Matches(svg).Select(m => (int.Parse(m.Groups[2].Value), m.Groups[3].Value, fills[m.Groups[1].Value])).ToList();
    }

    /// <summary>A game played to its end: every piece placed in its colour, every group finished.</summary>
    public static GameProgress Finished(IAssetSource assets, int chapter, int game)
    {
        var pieces = Pieces(assets, chapter, game);
        var groups = pieces.Select(p => p.Group).Distinct().Order().ToList();
        return new GameProgress
        {
            IsCompleted = true,
            IsClear = true,
            Hint = GameProgress.INITIAL_HINTS,
            LastGroupIdx = groups[^1],
            CompletedPiece = pieces.ToDictionary(p => p.Piece, p => p.Colour),
            CompletedGroupIndexes = groups,
            CompletedStageIndexes = [],
        };
    }

    /// <summary>A game in its last group with <paramref name="left"/> pieces of it still in the tray.</summary>
    public static GameProgress NearlyFinished(IAssetSource assets, int chapter, int game, int left)
    {
        var pieces = Pieces(assets, chapter, game);
        var last = pieces.Max(p => p.Group);
        var placed = pieces.Take(pieces.Count - left).ToList();
        return new GameProgress
        {
            Hint = GameProgress.INITIAL_HINTS,
            LastGroupIdx = last,
            CompletedPiece = placed.ToDictionary(p => p.Piece, p => p.Colour),
            CompletedGroupIndexes = [.. Enumerable.Range(0, last)],
            CompletedStageIndexes = [],
        };
    }

    /// <summary>Games of a chapter finished, in the save a test starts from.</summary>
    public static void Finish(GameData data, IAssetSource assets, int chapter, IEnumerable<int> games)
    {
        var records = data.ChapterProgress![chapter - 1].GameProgress!;
        foreach (var game in games) records[game] = game == GameHelper.GAMES_PER_CHAPTER - 1 ? FinishedHard() : Finished(assets, chapter, game);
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

    /// <summary>The hard game finished: all eight groups done.</summary>
    public static GameProgress FinishedHard() => new()
    {
        IsCompleted = true,
        IsClear = true,
        Hint = GameProgress.INITIAL_HINTS,
        LastGroupIdx = 7,
        CompletedPiece = [],
        CompletedGroupIndexes = [.. Enumerable.Range(0, 8)],
        CompletedStageIndexes = [],
    };

    [GeneratedRegex(@"\.(c\d+)\{fill:(#[0-9a-fA-F]{6})")]
    private static partial Regex StyleRule();

    [GeneratedRegex("class=\"(c\\d+)\" groupIndex=\"group-(\\d+)\" pieceIndex=\"(piece-\\d+)\"")]
    private static partial Regex PieceLine();
}
