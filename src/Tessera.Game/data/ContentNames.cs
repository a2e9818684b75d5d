/*
 * Maps chapter, game, group and size numbers to the resource names under which pictures and sounds
 * are loaded. Fixed names are constants, and numbered ones are built by string interpolation on
 * each call. Nothing here opens a resource or checks that one exists, so a number out of range
 * still yields a well-formed name. Names are relative paths without an extension, except the
 * Windows icon, which carries its own.
 */
namespace Tessera.Game.Data;

/// <summary>Resource names of the shipped images and sounds, as the screens and sound services load them.</summary>
public static class ContentNames
{
    public const string ImageExtension = ".png";
    public const string SoundExtension = ".wav";

    public const string HomeTheme = "Audio/bgm_home";
    /// <summary>
    /// The number goes in unchecked: GameHelper.OWN_PICTURE_CHAPTER (0) would give
    /// "Audio/bgm_chapter_0", although no shipped chapter has that number.
    /// </summary>
    public static string ChapterTheme(int chapter) => $"Audio/bgm_chapter_{chapter}";
    public const string GroupCompletedSound = "Audio/sfx_group_completed";
    public const string GameClearSound = "Audio/sfx_game_clear";
    public const string PieceDropSound = "Audio/sfx_piece_drop";
    public const string SwipeSound = "Audio/sfx_swipe";
    public const string ClickSound = "Audio/sfx_click";
    public const string UnlockSound = "Audio/sfx_unlock";
    public const string ButtonClickSound = "Audio/sfx_button";
    public const string PopupClickSound = "Audio/sfx_popup";

    /// <summary>
    /// Built once, by hand, from the effect constants above; the home and chapter themes are left
    /// out. A new effect constant is not in the list until it is added here too.
    /// </summary>
    public static IReadOnlyList<string> EffectSounds { get; } =
        [GroupCompletedSound, GameClearSound, PieceDropSound, SwipeSound, ClickSound, UnlockSound, ButtonClickSound, PopupClickSound];

    public static string CoverEnabled(int chapter) => $"Chapter/ch{chapter}-cover-enabled";
    public static string CoverDisabled(int chapter) => $"Chapter/ch{chapter}-cover-disabled";
    public const string ListIconNone = "Home/main-btn-history-non";
    public const string ListIconNonePressed = "Select/main_btn_history_non_select";
    /// <summary>
    /// The zero is literal text, not padding: 3 gives "Home/main-btn-history-ch-03", but 10 would
    /// give "ch-010". Passing 0 gives "ch-00" rather than ListIconNone, so the caller has to choose
    /// that constant itself.
    /// </summary>
    public static string ListIcon(int clearedChapters) => $"Home/main-btn-history-ch-0{clearedChapters}";
    public static string ListIconPressed(int clearedChapters) => $"Select/main_btn_history_ch0{clearedChapters}_select";
    public const string DrawingViewToggle = "Chapter/btn-drawingview";
    public const string DrawingViewTogglePressed = "Select/btn_drawingview_select";
    public const string PuzzleViewToggle = "Chapter/btn-puzzleview";
    public const string PuzzleViewTogglePressed = "Select/btn_puzzleview_select";
    public const string GameFrame = "Game/frame-game";

    /// <summary>The game's own icon: one square picture a size, and the Windows icon file of those up to 256.</summary>
    public static IReadOnlyList<int> AppIconSizes { get; } = [16, 32, 48, 64, 128, 256, 512];
    public static string AppIcon(int size) => $"Icon/tessera-{size}";
    /// <summary>
    /// Also an entry of AppIconSizes, so AppIcon(WindowIconSize) names one of the listed pictures,
    /// "Icon/tessera-256".
    /// </summary>
    public const int WindowIconSize = 256;
    public const string WindowsIcon = "Icon/tessera.ico";
    public const int HardFrames = 8;
    public static string HardFrame(int groupNumber) => $"Game/hard_frame_{groupNumber}";
    public static string CompletedScreenshot(int chapter) => $"Game/ch{chapter}-completed-screenshot";
    public static string ClearedContinue(int chapter) => $"Home/img_hard_{chapter}_fin_continue";
    public const string StageLockFrame = "Chapter/stage-frame-lock";
    public const string StageUnlockFrame = "Chapter/stage-frame-unlock";
    public const string StageLock = "Chapter/stage-lock";
    public const string StageUnlock = "Chapter/stage-unlock";
    public const string StageUnlockBurst = "Chapter/stage-unlock-burst";

    /// <summary>Pixels of each side of a stage item frame that keep their size when the frame is stretched.</summary>
    public const int StageFrameBorder = 80;

    public const string PrologueStage = "SVG/Tutorial/prologue_stage";
    /// <summary>
    /// The chapter goes into both the folder and the file name: chapter 2, game 5 gives
    /// "SVG/Chapter_2/ch2_5_stage".
    /// </summary>
    public static string NormalStage(int chapter, int game) => $"SVG/Chapter_{chapter}/ch{chapter}_{game}_stage";
    /// <summary>
    /// Takes no game number, since a chapter has a single hard game, index 32 in ChapterProgress.
    /// </summary>
    public static string HardStage(int chapter) => $"SVG/Chapter_{chapter}/ch{chapter}_hard_stage";
    public static string ChapterThumbnail(int chapter) => $"SVG/Chapter_{chapter}/img_0";
    public static string ChapterPreview(int chapter, int imageIndex) => $"SVG/Chapter_{chapter}/img_group_{imageIndex}";
}
