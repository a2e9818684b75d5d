/*
 * Gives producers one shared spelling of the paths they write and read under the output folder, so
 * a picture written under a name here is found again by the same call. Callers append ".png" or
 * ".svg" themselves; only the Windows icon carries its extension.
 */
namespace Tessera.ContentBuilder.Images;

/// <summary>Resource names (without ".png") of the screen images, and of the pictures they are made from.</summary>
public static class ImageNames
{
    public static string CoverEnabled(int chapter) => $"Chapter/ch{chapter}-cover-enabled";
    public static string CoverDisabled(int chapter) => $"Chapter/ch{chapter}-cover-disabled";
    public const string ListIconNone = "Home/main-btn-history-non";
    public const string ListIconNonePressed = "Select/main_btn_history_non_select";
    /// <summary>
    /// The zero is literal text, not padding: 3 gives "ch-03", and 10 would give "ch-010".
    /// </summary>
    public static string ListIcon(int clearedChapters) => $"Home/main-btn-history-ch-0{clearedChapters}";
    public static string ListIconPressed(int clearedChapters) => $"Select/main_btn_history_ch0{clearedChapters}_select";
    public const string DrawingViewToggle = "Chapter/btn-drawingview";
    public const string DrawingViewTogglePressed = "Select/btn_drawingview_select";
    public const string PuzzleViewToggle = "Chapter/btn-puzzleview";
    public const string PuzzleViewTogglePressed = "Select/btn_puzzleview_select";
    public const string GameFrame = "Game/frame-game";
    /// <summary>
    /// Each released hard board must hold groups 0 to 7, or building the images throws.
    /// </summary>
    public const int HardGroups = 8;
    /// <summary>
    /// Counted from 1, while the board's own groups are keyed from 0.
    /// </summary>
    public static string HardFrame(int groupNumber) => $"Game/hard_frame_{groupNumber}";
    public static string CompletedScreenshot(int chapter) => $"Game/ch{chapter}-completed-screenshot";
    public static string ClearedContinue(int chapter) => $"Home/img_hard_{chapter}_fin_continue";

    /// <summary>
    /// 512 becomes a PNG only, since IcoFile drops sizes above 256.
    /// </summary>
    public static IReadOnlyList<int> AppIconSizes { get; } = [16, 32, 48, 64, 128, 256, 512];
    public static string AppIcon(int size) => $"Icon/tessera-{size}";
    public const string WindowsIcon = "Icon/tessera.ico";

    public const string PrologueStage = "SVG/Tutorial/prologue_stage";
    public static string NormalStage(int chapter, int game) => $"SVG/Chapter_{chapter}/ch{chapter}_{game}_stage";
    public static string HardBoard(int chapter) => $"SVG/Chapter_{chapter}/ch{chapter}_hard_group_stage";
    public static string HardDrawing(int chapter) => $"SVG/Chapter_{chapter}/ch{chapter}_hard_completed";
}
