using Tessera.Engine.Assets;
using Tessera.Engine.Platform;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.Game.Data.StoryDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Home;

namespace Tessera.Game.Data;

/// <summary>
/// The game state hub every screen and the game scene share: the loaded save game and story, the
/// player's current place, layout values, colours and piece scales, the save chain and every
/// progress question. Main thread only.
/// </summary>
public static partial class GameHelper
{
    public const int NUMBER_OF_GAMES_PER_GROUP = 8;
    public const float BASE_PIECE_SCALE = 2.0f;
    public const float NORMAL_DEFAULT_SCALE = 0.018525f;
    public const float HARD_DEFAULT_SCALE = 0.0342f;

    /// <summary>Games with index 0 or more in a chapter: 32 normal games and the hard game.</summary>
    public const int GAMES_PER_CHAPTER = 33;

    public static string resGameData = "game";
    public static string gameDataPath = "game";

    private static IAssetSource? assetSource;
    private static IPlatformServices? platformServices;
    private static GameData? loadedGameData;
    private static StoryData? loadedStoryData;

    public static int currentChapterNum = 1;
    public static int currentGameIdx = -1;
    public static GameScene currentScene = GameScene.Home;
    public static ScreenEvent.Action currentScreenAction = ScreenEvent.Action.EnterHome;
    public static bool isShowSettingsLayer;
    public static List<int> userDialogueFlow = [];

    /// <summary>The UI layer's input receiver, set by the home screen; switched off to block taps while the chapter page animates an unlock.</summary>
    public static GraphicRaycaster? uiGraphicRaycaster;

    /// <summary>The home screen's input receiver, set by the home screen; the guide layer switches it off while it shows.</summary>
    public static GraphicRaycaster? homeGraphicRaycaster;

    /// <summary>The guide overlay, set by the home screen.</summary>
    public static IGuideLayer? guideLayer;

    /// <summary>The chapter page's normal entry last chosen, refreshed on the way back from its stage.</summary>
    public static IStageItem? currentNormalStageItem;

    /// <summary>The chapter page's hard-mode entry last chosen, refreshed on the way back from its stage.</summary>
    public static IStageItem? currentHardStageItem;

    /// <summary>What the last <see cref="LoadGameData"/> found; the home screen tells the player when it is not a plain load.</summary>
    public static SaveLoadReport lastLoadReport = SaveLoadReport.None;

    /// <summary>
    /// Hands the hub what it reads from: the assets (initial save data, story) and the platform
    /// (data folder, device language, links). Hosts call it once at start; it also resets the current
    /// place and drops loaded data, as at the start of a run.
    /// </summary>
    public static void Configure(IAssetSource assets, IPlatformServices platform)
    {
        assetSource = assets;
        platformServices = platform;
        loadedGameData = null;
        loadedStoryData = null;
        ownPictureShelf = null;
        ownPicturesUnsaved = false;
        resGameData = "game";
        gameDataPath = "game";
        currentChapterNum = 1;
        currentGameIdx = -1;
        currentScene = GameScene.Home;
        currentScreenAction = ScreenEvent.Action.EnterHome;
        isShowSettingsLayer = false;
        userDialogueFlow = [];
        uiGraphicRaycaster = null;
        homeGraphicRaycaster = null;
        guideLayer = null;
        currentNormalStageItem = null;
        currentHardStageItem = null;
        lastLoadReport = SaveLoadReport.None;
        HasUnsavedChanges = false;
        ResetLayout();
    }

    /// <summary>The save game in memory.</summary>
    public static GameData gameData
    {
        get => loadedGameData ?? throw new InvalidOperationException("no save game is loaded yet (LoadGameData)");
        set => loadedGameData = value;
    }

    /// <summary>The story file in memory.</summary>
    public static StoryData storyData
    {
        get => loadedStoryData ?? throw new InvalidOperationException("no story is loaded yet (LoadStory)");
        set => loadedStoryData = value;
    }

    public static bool IsGameDataLoaded => loadedGameData != null;

    public static IAssetSource Assets =>
        assetSource ?? throw new InvalidOperationException("GameHelper.Configure has not been called");

    public static IPlatformServices Platform =>
        platformServices ?? throw new InvalidOperationException("GameHelper.Configure has not been called");

    /// <summary>The languages the game is played in: the keys of every language table of the story.</summary>
    public static IReadOnlyList<string> PlayedLanguages { get; } = ["ko_KR", "en_US"];

    /// <summary>"ko_KR" when the device language is Korean, else "en_US": the key of every language table of the story.</summary>
    public static string GetSystemLanguage() => LanguageFor(Platform.DeviceLanguage);

    /// <summary>The played language a device language gets: Korean for Korean, English for every other.</summary>
    public static string LanguageFor(string deviceLanguage) => IsKorean(deviceLanguage) ? "ko_KR" : "en_US";

    /// <summary>Whether a device language is one the game is played in (any region), rather than one that falls back to English.</summary>
    public static bool IsPlayedLanguage(string deviceLanguage) => PlayedLanguages.Any(played => IsLanguage(deviceLanguage, played[..2]));

    /// <summary>Whether the build names a page for reviews; the review buttons show only then.</summary>
    public static bool HasReviewPage => ReviewPageAddress(BuildSettings.ReviewPage, BuildSettings.PackageId) != null;

    /// <summary>Opens the game's page for a review, when the build names one.</summary>
    public static void OpenReviewPage()
    {
        var address = ReviewPageAddress(BuildSettings.ReviewPage, BuildSettings.PackageId);
        if (address == null) return;
        if (!Platform.OpenUrl(address)) Engine.Logging.Log.Warning($"could not open the review page {address}");
    }

    /// <summary>The review page of the build setting with the package identifier put in; null when the setting is empty.</summary>
    public static string? ReviewPageAddress(string? page, string packageId) =>
        string.IsNullOrWhiteSpace(page) ? null : page.Trim().Replace("{0}", Uri.EscapeDataString(packageId), StringComparison.Ordinal);

    private static bool IsKorean(string language) => IsLanguage(language, "ko");

    /// <summary>Whether a "ko_KR"-style code is of the two-letter language <paramref name="code"/>, in any region.</summary>
    private static bool IsLanguage(string language, string code) =>
        language.StartsWith(code, StringComparison.OrdinalIgnoreCase) && (language.Length == 2 || language[2] is '_' or '-');
}
