using System.Text.RegularExpressions;
using Tessera.Engine.Assets;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Tests.Play;

/// <summary>Progress records as play leaves them, made from a stage document: the pieces of some groups placed in their own colours.</summary>
internal static partial class StageRecords
{
    [GeneratedRegex("<polygon class=\"(?<class>[^\"]+)\" groupIndex=\"group-(?<group>\\d+)\"(?: stageIndex=\"[^\"]*\")? pieceIndex=\"(?<piece>[^\"]+)\"")]
    private static partial Regex Piece();

    [GeneratedRegex(@"\.(?<class>[\w-]+)\{fill:(?<fill>#[0-9a-fA-F]{6})")]
    private static partial Regex Fill();

    /// <summary>The pieces of the game's stage document with their group and fill colour.</summary>
    public static IReadOnlyList<(string Piece, int Group, string Fill)> Pieces(IAssetSource assets, string stage)
    {
        var text = assets.LoadText(stage) ?? throw new InvalidOperationException($"no stage {stage}");
        var fills = Fill().Matches(text).ToDictionary(m => m.Groups["class"].Value, m => m.Groups["fill"].Value);
        return Piece().Matches(text).Select(m => (m.Groups["piece"].Value, int.Parse(m.Groups["group"].Value), fills[m.Groups["class"].Value])).ToList();
    }

    /// <summary>A normal game with groups 0 .. <paramref name="groupsDone"/> - 1 placed and moved on from, as after tapping next on each.</summary>
    public static GameProgress Normal(IAssetSource assets, int chapter, int game, int groupsDone, bool menuPending = false) =>
        Played(assets, ContentNames.NormalStage(chapter, game), groupsDone, menuPending);

    /// <summary>The game of the piece list <paramref name="stage"/> with groups 0 .. <paramref name="groupsDone"/> - 1 placed, as <see cref="Normal"/>.</summary>
    public static GameProgress Played(IAssetSource assets, string stage, int groupsDone, bool menuPending = false)
    {
        var pieces = Pieces(assets, stage);
        var groups = pieces.Max(p => p.Group) + 1;
        var record = GameProgress.CreateNew();
        foreach (var (piece, _, fill) in pieces.Where(p => p.Group < groupsDone)) record.CompletedPiece![piece] = fill;
        record.CompletedGroupIndexes = Enumerable.Range(0, groupsDone).ToList();
        record.LastGroupIdx = Math.Max(0, groupsDone - 1);
        record.IsCompleted = groupsDone == groups;
        record.IsClear = record.IsCompleted;
        record.IsShowCompletedMenu = menuPending;
        return record;
    }

    /// <summary>
    /// The hard game with every piece placed, as its last placement leaves it: the last group is listed as
    /// completed with both its stages, so the group to resume at is one past the last.
    /// </summary>
    public static GameProgress FinishedHard(IAssetSource assets, int chapter)
    {
        var record = GameProgress.CreateNew(isClear: true);
        foreach (var (piece, _, fill) in Pieces(assets, ContentNames.HardStage(chapter))) record.CompletedPiece![piece] = fill;
        record.IsCompleted = true;
        record.LastGroupIdx = 7;
        record.LastStageIdx = 1;
        record.CompletedGroupIndexes = Enumerable.Range(0, 8).ToList();
        record.CompletedStageIndexes = Enumerable.Range(0, 8).ToDictionary(g => g, _ => new List<int> { 0, 1 });
        return record;
    }

    public static int Groups(IAssetSource assets, int chapter, int game) => Pieces(assets, ContentNames.NormalStage(chapter, game)).Max(p => p.Group) + 1;
}
