using System.Globalization;
using Tessera.Engine.Assets;
using Tessera.Engine.Resources;
using Tessera.Game.Data;
using Tessera.Game.Data.OwnPictures;

namespace Tessera.Game.Puzzle;

/// <summary>Where a game's stage documents and frames are, by chapter (1-based) and game index (-1 the prologue).</summary>
public static class StageDocuments
{
    public const int TutorialGameIdx = -1;
    public const string TutorialBoard = "SVG/Tutorial/prologue_group_stage";
    public const string TutorialPieces = "SVG/Tutorial/prologue_stage";
    public const int HardGroupCount = 8;
    public const int HardStagesPerGroup = 2;

    /// <summary>Where the documents of the player's own pictures are mounted: "Mine/3/stage" is the piece list of picture 3.</summary>
    public const string OwnPicturePrefix = "Mine/";

    /// <summary>An own picture is always a normal game, whatever its number: its documents have no hard-game steps.</summary>
    public static GameKind KindOf(int chapter, int gameIdx) =>
        GameHelper.IsOwnPicture(chapter) ? GameKind.Normal
        : gameIdx == TutorialGameIdx ? GameKind.Tutorial
        : gameIdx == GameHelper.GetHardGameIdx() ? GameKind.Hard
        : GameKind.Normal;

    /// <summary>The kind of the game being played.</summary>
    public static GameKind CurrentKind => KindOf(GameHelper.currentChapterNum, GameHelper.currentGameIdx);

    /// <summary>Mounts the shelf's folder under <see cref="OwnPicturePrefix"/>, so own pictures load by resource name as shipped ones do.</summary>
    public static void MountOwnPictures() =>
        Resources.Mount(OwnPicturePrefix, new PlayerFolderAssetSource(GameHelper.ownPictures.Folder));

    /// <summary>The board picture: the whole picture in which every piece has its place.</summary>
    public static string BoardPath(int chapter, int gameIdx) => KindOf(chapter, gameIdx) switch
    {
        _ when GameHelper.IsOwnPicture(chapter) => OwnPath(gameIdx, OwnPictureShelf.BoardName),
        GameKind.Tutorial => TutorialBoard,
        GameKind.Hard => Format("SVG/Chapter_{0}/ch{0}_hard_group_stage", chapter),
        _ => Format("SVG/Chapter_{0}/ch{0}_{1}_group_stage", chapter, gameIdx),
    };

    /// <summary>The piece list: one polygon line per piece of every group.</summary>
    public static string PieceListPath(int chapter, int gameIdx) => KindOf(chapter, gameIdx) switch
    {
        _ when GameHelper.IsOwnPicture(chapter) => OwnPath(gameIdx, OwnPictureShelf.PieceListName),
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

    private static string OwnPath(int id, string document) => Format("{0}{1}/{2}", OwnPicturePrefix, id, document);

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
