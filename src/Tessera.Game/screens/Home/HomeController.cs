using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scenes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.OwnPictures;
using Tessera.Game.Screens.Settings;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;
using InputState = Tessera.Engine.Input.Input;

namespace Tessera.Game.Screens.Home;

/// <summary>
/// The hub of the home scene's navigation: it holds the scene's screens, hears the icon, settings, chapter,
/// stage and story events, decides which screen is in front, maps the back key to that screen's back action,
/// loads the game scene beside the home scene, hides and brings back the home screen around a stage, and
/// draws the continue picture. A screen that another part of the game has not built yet is simply not
/// opened: the home screen stays.
/// </summary>
public sealed partial class HomeController : Behaviour,
    IEventReceiver<HomeIconEvent>, IEventReceiver<SettingsEvent>, IEventReceiver<ChapterEvent>,
    IEventReceiver<GameStageEvent>, IEventReceiver<TutorialEvent>, IEventReceiver<OwnPictureEvent>
{
    public const string GameSceneName = "Game";
    public const float GameSceneDelaySeconds = 0.1f;
    public const float ContinueDelaySeconds = 0.25f;
    public const float AdPreloadSeconds = 1f;
    public const float FadeInSeconds = 2f;
    public const float SettleSeconds = 0.01f;
    public const float SettleDamping = 9999f;
    public const float RestDamping = 14f;

    /// <summary>Canvas units per world unit of the home screen's canvas.</summary>
    public const float HomeCanvasScale = 0.01f;

    /// <summary>How far the player may zoom into the home screen, as a share of the whole view.</summary>
    public const float ZoomInLimitShare = 0.6f;

    /// <summary>Tweens and sequences the game starts with; a celebration burst, whose size is known only as it starts, reserves its own.</summary>
    public const int TweenCapacity = 1250;
    public const int SequenceCapacity = 50;

    public Camera mainCamera = null!;
    public Canvas homeCanvas = null!;
    public Canvas uiCanvas = null!;
    public IChapterStorySelectList? chapterStorySelectList;
    public IChapterStory? chapterStory;
    public IChapterSelectPage? chapterSelectPage;
    public IChapterPage? chapterPage;
    public IPuzzleIllustrated? puzzleIllustrated;
    public IChapterCompletedPage? chapterCompletedPage;
    public SVGThumbnail continueRenderer = null!;
    public HardClearContinue hardClearContinue = null!;
    public ListIcon listIcon = null!;
    public ExitDialog exitDialog = null!;
    public SettingsDialog settingsDialog = null!;
    public ITutorial? tutorial;
    public HomeChapterButton homeChapterButton = null!;
    public ReplayDialog replayDialog = null!;
    public BackButton backButton = null!;
    public SettingsButton settingsButton = null!;
    public RectTransform homeContainer = null!;
    public PinchGesture homePinchCamera = null!;
    public PanGesture homeDragCamera = null!;

    /// <summary>The switch of both camera gestures: off while a dialog of the home scene is open over the screen.</summary>
    public TouchGesture homeTouchGesture = null!;
    public Image? fadeImage;
    public IGuideLayer? guideLayer;

    /// <summary>The guide's own canvas, above the menus: it steps aside with them for a stage.</summary>
    public Canvas? guideCanvas;

    /// <summary>A stage to open as soon as the game scene is there (a stage asked for on the command line); leaving it comes home.</summary>
    public (int Chapter, int GameIdx)? stageOnStart;

    /// <summary>The notice of a save that could not be read.</summary>
    public SaveNotice saveNotice = null!;

    /// <summary>Makes a picture dropped on the window into a puzzle, with its panel over the menus.</summary>
    public PictureDrop pictureDrop = null!;

    /// <summary>The continue frame's own parts: the framed card, the motif of an empty frame, and the line that names the game.</summary>
    public Node continueFrame = null!;
    public Node emptyContinue = null!;
    public Text continueInfo = null!;

    private float laidOutHeight;
    private bool relaidOut;

    protected override void Awake()
    {
        Tweens.SetCapacity(TweenCapacity, SequenceCapacity);
        if (fadeImage != null)
        {
            var cover = fadeImage;
            cover.DOFade(0f, FadeInSeconds).SetEase(Ease.Linear).OnComplete(() => Node.Destroy(cover.node));
        }
    }

    protected override void OnEnable() => EventBus.Register(this);

    protected override void OnDisable() => EventBus.UnRegister(this);

    protected override void Start()
    {
        GameHelper.uiGraphicRaycaster = uiCanvas.GetComponent<GraphicRaycaster>();
        GameHelper.homeGraphicRaycaster = homeCanvas.GetComponent<GraphicRaycaster>();
        GameHelper.guideLayer = guideLayer;
        GameHelper.currentScene = GameScene.Home;
        settingsDialog.UpdateUI();
        UpdateUI();
        ContinueTutorial();
        OfferNextChapterAtStart();
        Timers.Delay(GameSceneDelaySeconds, LoadGameScene);
        Timers.Delay(ContinueDelaySeconds, () =>
        {
            if (GameHelper.LastPlayInfo?.Chapter is not (null or -1)) LoadContinueRenderer();
        });
        ShowContinueState();
        SoundController.Instance.InitPlay();
        if (stageOnStart == null) PlayHomeMusic();
        Timers.Delay(AdPreloadSeconds, () =>
        {
            AdHelper.Instance.LoadInterstitialAd();
            AdHelper.Instance.LoadRewardedAd();
        });
        saveNotice.TellAboutLastLoad();
    }

    protected override void Update()
    {
        relaidOut = uiCanvas.rectTransform.rect.height != laidOutHeight;
        if (relaidOut) UpdateUI();
        homeTouchGesture.enabled = !IsDialogOpen();
        FollowZoomWithPanLimits();
        if (InputState.GetKeyUp(Key.Escape) || InputState.GetKeyUp(Key.Back)) BackKey();
    }

    /// <summary>The home screen is laid out again when the canvas changes height; otherwise its step moves nothing.</summary>
    protected override float drawRate => relaidOut ? float.PositiveInfinity : 0f;

    public void ActivePinchAndDrag(bool value)
    {
        homePinchCamera.enabled = value;
        homeDragCamera.enabled = value;
    }

    /// <summary>Hides the home screen for another screen, or brings it back fully zoomed out with its music.</summary>
    public void ActiveHomeScreen(bool value)
    {
        if (!value)
        {
            ActivePinchAndDrag(false);
            homeContainer.node.SetActive(false);
            homeCanvas.node.SetActive(false);
            return;
        }
        PlayHomeMusic();
        GameHelper.currentScene = GameScene.Home;
        homeContainer.node.SetActive(true);
        homeCanvas.node.SetActive(true);
        mainCamera.transform.position = new Vector3(0f, 0f, -10f);
        homePinchCamera.Zoom = homePinchCamera.ClampMax;
        mainCamera.orthographicSize = homePinchCamera.ClampMax;
        homePinchCamera.Damping = SettleDamping;
        ActivePinchAndDrag(true);
        Timers.Delay(SettleSeconds, () => homePinchCamera.Damping = RestDamping);
    }

    /// <summary>
    /// Lays the home screen out for the height of the UI canvas and hands the layout values to the game state.
    /// It runs again whenever the window changes shape.
    /// </summary>
    public void UpdateUI()
    {
        var h = uiCanvas.rectTransform.rect.height;
        laidOutHeight = h;
        GameHelper.SetUiCanvasHeight(h);
        var containerScale = h < 2561f ? GameHelper.LayoutMap(h, 1f, 0.7f) : 1f;
        ScreenFit.Scale(homeContainer, containerScale);
        if (guideLayer != null) ScreenFit.Scale(guideLayer.ListIconPanel, containerScale);
        ScreenFit.Scale(homeChapterButton.transform, h < 2881f ? GameHelper.LayoutMap(h, 1f, 0.9f) : 1f);
        var buttonRect = (RectTransform)homeChapterButton.transform;
        buttonRect.anchoredPosition = buttonRect.anchoredPosition with { Y = ChapterButtonY(h) };
        FitHomeCanvas(h);
    }

    /// <summary>The start-chapter button's height on the screen: 300 at a canvas of 2880, -75 at 1920 and below, at most 450.</summary>
    public static float ChapterButtonY(float canvasHeight) =>
        Math.Clamp(NumberUtils.LerpRange(canvasHeight, 2880f, 1920f, 300f, -75f), -75f, 450f);

    /// <summary>The home canvas is as tall as the screen's canvas; fully zoomed out, the camera sees all of it.</summary>
    private void FitHomeCanvas(float h)
    {
        homeCanvas.rectTransform.sizeDelta = new Vector2(homeCanvas.rectTransform.sizeDelta.X, h);
        var whole = h * HomeCanvasScale / 2f;
        homePinchCamera.ClampMax = whole;
        homePinchCamera.ClampMin = whole * ZoomInLimitShare;
        if (GameHelper.currentScene == GameScene.Home)
        {
            homePinchCamera.Zoom = whole;
            mainCamera.orthographicSize = whole;
        }
    }

    /// <summary>The home screen pans only as far as its edges: not at all when fully zoomed out.</summary>
    private void FollowZoomWithPanLimits()
    {
        var halfHeight = laidOutHeight * HomeCanvasScale / 2f;
        var halfWidth = homeCanvas.rectTransform.rect.width * HomeCanvasScale / 2f;
        var viewHalfHeight = mainCamera.orthographicSize;
        var viewHalfWidth = viewHalfHeight * mainCamera.aspect;
        var plane = homeDragCamera.plane;
        plane.MaxX = Math.Max(0f, halfWidth - viewHalfWidth);
        plane.MinX = -plane.MaxX;
        plane.MaxY = Math.Max(0f, halfHeight - viewHalfHeight);
        plane.MinY = -plane.MaxY;
    }

    /// <summary>A dialog of the home scene covers the screen: the wheel and drags over it are the dialog's, not the camera's.</summary>
    private bool IsDialogOpen() => settingsDialog.IsShow() || exitDialog.IsShow() || saveNotice.IsShow() || replayDialog.IsShow() || pictureDrop.panel.IsShow();

    private void LoadGameScene()
    {
        var load = SceneManager.LoadSceneAsync(GameSceneName, LoadSceneMode.Additive);
        load.completed += _ =>
        {
            gameSceneLoaded = true;
            OpenStageOnStart();
        };
    }

    /// <summary>
    /// The back key: it closes the settings layer first, then an open dialog of the home screen; it waits while
    /// something loads; otherwise it does the back action of the screen in front.
    /// </summary>
    private void BackKey()
    {
        if (GameHelper.isShowSettingsLayer)
        {
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleSettings));
            return;
        }
        if (exitDialog.IsShow())
        {
            exitDialog.Hide();
            return;
        }
        if (saveNotice.IsShow())
        {
            saveNotice.Hide();
            return;
        }
        if (pictureDrop.Back()) return;
        if (ResourceContainer.Instance.GetLoadingView() is { IsShowing: true }) return;
        BackAction.Perform(GameHelper.currentScene);
    }

    private void PlayHomeMusic() => SoundController.Instance.Play(AudioSourceStorage.Instance.GetGameBgMusic());

    /// <summary>A chapter's own music; the player's own pictures play to the home screen's.</summary>
    private static void PlayChapterMusic(int chapter) => SoundController.Instance.Play(
        GameHelper.IsOwnPicture(chapter) ? AudioSourceStorage.Instance.GetGameBgMusic() : AudioSourceStorage.Instance.GetChapterMusic(chapter));

    private static void StopMusic() => SoundController.Instance.Stop();

    private static void Save() => GameSave.Save();

    private static TutorialStatus Status
    {
        get => GameHelper.gameData.TutorialStatus;
        set => GameHelper.gameData.TutorialStatus = value;
    }
}
