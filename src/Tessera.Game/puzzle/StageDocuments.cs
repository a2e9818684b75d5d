using System.Globalization;
using Tessera.Game.Data;

namespace Tessera.Game.Puzzle;

/// <summary>Where a game's stage documents and frames are, by chapter (1-based) and game index (-1 the prologue).</summary>
public static class StageDocuments
{
    public const int TutorialGameIdx = -1;
    public const string TutorialBoard = "SVG/Tutorial/prologue_group_stage";
    public const string TutorialPieces = "SVG/Tutorial/prologue_stage";
    public const int HardGroupCount = 8;
    public const int HardStagesPerGroup = 2;

    public static GameKind KindOf(int gameIdx) =>
        gameIdx == TutorialGameIdx ? GameKind.Tutorial : gameIdx == GameHelper.GetHardGameIdx() ? GameKind.Hard : GameKind.Normal;

    /// <summary>The board picture: the whole picture in which every piece has its place.</summary>
    public static string BoardPath(int chapter, int gameIdx) => KindOf(gameIdx) switch
    {
        GameKind.Tutorial => TutorialBoard,
        GameKind.Hard => Format("SVG/Chapter_{0}/ch{0}_hard_group_stage", chapter),
        _ => Format("SVG/Chapter_{0}/ch{0}_{1}_group_stage", chapter, gameIdx),
    };

    /// <summary>The piece list: one polygon line per piece of every group.</summary>
    public static string PieceListPath(int chapter, int gameIdx) => KindOf(gameIdx) switch
    {
        GameKind.Tutorial => TutorialPieces,
        GameKind.Hard => Format("SVG/Chapter_{0}/ch{0}_hard_stage", chapter),
        _ => Format("SVG/Chapter_{0}/ch{0}_{1}_stage", chapter, gameIdx),
    };

    /// <summary>
    /// The hard game's step to open for the group and stage its record resumes at. A finished game resumes one
    /// past its last group (its last placement lists that group as done), and a group with both stages done
    /// resumes at a third stage; neither exists, so both open the last step there is.
    /// </summary>
    public static (int Group, int Stage) HardStep(int group, int stage) =>
        group >= HardGroupCount ? (HardGroupCount - 1, HardStagesPerGroup - 1) : (Math.Max(group, 0), Math.Clamp(stage, 0, HardStagesPerGroup - 1));

    /// <summary>The frame picture around a group of the hard game.</summary>
    public static string HardFramePath(int group) => Format("Game/hard_frame_{0}", group + 1);

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
