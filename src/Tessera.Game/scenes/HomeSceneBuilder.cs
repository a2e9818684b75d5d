using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Tessera.Game.Screens.Settings;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the home scene: its camera with drag and pinch, the home screen on a world canvas the camera looks
/// at, the UI canvas of the menus and the corner buttons, the canvas of the questions above it and the guide,
/// the cover that fades out as the scene appears, and the home controller that holds them all.
/// </summary>
public static class HomeSceneBuilder
{
    public const string SceneName = SplashScreen.HomeSceneName;
    public const int UiSortingOrder = 10;

    /// <summary>
    /// The home scene's questions (exit, settings, the save notice, play again) draw above the guide, which takes every
    /// other tap while it shows, and above a stage's own overlays, for play again is asked over a stage's menu.
    /// </summary>
    public const int DialogSortingOrder = GuideLayerBuilder.SortingOrder + 5;

    /// <summary>The cover hides everything of the scene as it appears.</summary>
    public const int CoverSortingOrder = DialogSortingOrder + 10;

    /// <summary>The pool of light over the home screen falls a little above its middle, on the continue picture.</summary>
    public const float LightPoolHeightShare = 0.08f;

    /// <param name="stageOnStart">A stage to open at once (from the command line): the scene then starts without its fading cover, under the stage's own loading view.</param>
    public static HomeController Build((int Chapter, int GameIdx)? stageOnStart = null)
    {
        StageDocuments.MountOwnPictures();
        var height = ScreenCanvasHeight();
        var camera = BuildCamera(height);
        LightingBuilder.Attach(camera, new Vector3(0f, height * HomeController.HomeCanvasScale * LightPoolHeightShare, 0f), HomeScreenBuilder.ContainerSize.X * HomeController.HomeCanvasScale * 1.5f);
        var homeCanvas = BuildHomeCanvas(camera, height);
        var home = HomeScreenBuilder.Build(homeCanvas.rectTransform);

        var uiCanvas = GameWidgets.OverlayCanvas("UI Canvas", UiSortingOrder);
        var ui = uiCanvas.rectTransform;
        var storyLog = StoryLogBuilder.Build(ui);
        var chapterSelectPage = ChapterSelectBuilder.Build(ui);
        var chapterPage = ChapterPageBuilder.Build(ui);
        var puzzleIllustrated = GalleryBuilder.Build(ui);
        var chapterCompletedPage = ChapterCompletedBuilder.Build(ui);
        var backButton = HudBuilder.BuildBackButton(ui);
        var settingsButton = HomeWidgets.CornerButton(ui, "Settings Button", new Vector2(1f, 1f), new Vector2(-HudBuilder.BackPosition.X, HudBuilder.BackPosition.Y), HomeArt.Gear())
            .node.AddComponent<SettingsButton>();
        settingsButton.button = settingsButton.GetComponent<Tessera.Engine.Widgets.Button>()!;
        HomeDialogBuilder.AddClickSound(settingsButton.node);
        var tutorial = StoryPlayerBuilder.Build(ui);
        // The questions have a canvas of their own, which stays when the UI canvas steps aside for a stage.
        var dialogs = GameWidgets.OverlayCanvas("Dialog Canvas", DialogSortingOrder).rectTransform;
        var replayDialog = ChoiceDialogBuilder.BuildReplayDialog(dialogs);
        var exitDialog = HomeDialogBuilder.BuildExit(dialogs);
        var settingsDialog = HomeDialogBuilder.BuildSettings(dialogs);
        var saveNotice = HomeDialogBuilder.BuildSaveNotice(dialogs);
        var importPanel = ImportPanelBuilder.Build(dialogs);

        var controllerNode = new Node("Home Controller");
        controllerNode.AddComponent<AdController>();
        var pictureDrop = controllerNode.AddComponent<Screens.OwnPictures.PictureDrop>();
        pictureDrop.panel = importPanel;
        pictureDrop.story = tutorial;
        var controller = controllerNode.AddComponent<HomeController>();
        controller.pictureDrop = pictureDrop;
        controller.mainCamera = camera;
        controller.homeCanvas = homeCanvas;
        controller.uiCanvas = uiCanvas;
        controller.chapterSelectPage = chapterSelectPage;
        controller.chapterPage = chapterPage;
        controller.puzzleIllustrated = puzzleIllustrated;
        controller.chapterCompletedPage = chapterCompletedPage;
        controller.continueRenderer = home.ContinueRenderer;
        controller.hardClearContinue = home.HardClearContinue;
        controller.listIcon = home.ListIcon;
        controller.exitDialog = exitDialog;
        controller.settingsDialog = settingsDialog;
        controller.homeChapterButton = home.ChapterButton;
        controller.replayDialog = replayDialog;
        controller.backButton = backButton;
        controller.settingsButton = settingsButton;
        controller.homeContainer = home.Container;
        controller.homePinchCamera = camera.GetComponent<PinchGesture>()!;
        controller.homeDragCamera = camera.GetComponent<PanGesture>()!;
        controller.homeTouchGesture = camera.GetComponent<TouchGesture>()!;
        controller.fadeImage = stageOnStart == null ? BuildCover() : null;
        controller.stageOnStart = stageOnStart;
        controller.saveNotice = saveNotice;
        controller.continueFrame = home.ContinueFrame;
        controller.emptyContinue = home.EmptyContinue;
        controller.continueInfo = home.ContinueInfo;
        controller.chapterStorySelectList = storyLog.List;
        controller.chapterStory = storyLog.Transcript;
        controller.tutorial = tutorial;
        var guide = BuildGuide(home.ListIcon, camera);
        controller.guideLayer = guide;
        pictureDrop.guide = guide;
        controller.guideCanvas = guide.GetComponentInParent<Canvas>()!.rootCanvas;
        // The guide's chapter 1 panel frames that chapter's cover on the chapter list.
        guide.Chapter1.sizeDelta = ChapterSelectBuilder.CoverSize;
        chapterSelectPage.chapter1Highlight = guide.Chapter1;
        guide.chapter1Lit.Follow((RectTransform)chapterSelectPage.Covers.Single(cover => cover.chapterNum == 1).transform, null);
        return controller;
    }

    /// <summary>The cover that hides the scene as it appears and fades out.</summary>
    private static Image BuildCover()
    {
        var cover = GameWidgets.OverlayCanvas("Cover", CoverSortingOrder);
        var fade = GameWidgets.Fill(cover.rectTransform, "Fade").node.AddComponent<Image>();
        fade.sprite = GameArt.BackgroundGradient();
        fade.raycastTarget = false;
        return fade;
    }

    /// <summary>The guide on its own canvas, its list-icon panel kept over the home screen's list icon and showing it lit.</summary>
    private static Story.GuideLayer BuildGuide(ListIcon listIcon, Camera camera)
    {
        var guide = GuideLayerBuilder.Build();
        var anchor = guide.ListIconPanel.node.AddComponent<Story.ScreenAnchor>();
        anchor.target = (RectTransform)listIcon.transform;
        anchor.camera = camera;
        guide.listIconLit.Follow((RectTransform)listIcon.transform, camera);
        return guide;
    }

    /// <summary>The camera that looks at the home screen; fully zoomed out it shows the whole of it.</summary>
    private static Camera BuildCamera(float height)
    {
        var node = new Node("Main Camera");
        node.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = node.AddComponent<Camera>();
        camera.orthographicSize = height * HomeController.HomeCanvasScale / 2f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = GameArt.BackgroundBottom;
        camera.depth = -1;
        var touch = node.AddComponent<TouchGesture>();
        var pinch = node.AddComponent<PinchGesture>();
        pinch.camera = camera;
        pinch.touchGesture = touch;
        pinch.ClampMax = camera.orthographicSize;
        pinch.ClampMin = camera.orthographicSize * HomeController.ZoomInLimitShare;
        pinch.Damping = HomeController.RestDamping;
        pinch.Use = new FingerFilter { IgnoreStartedOverUI = false };
        var pan = node.AddComponent<PanGesture>();
        pan.camera = camera;
        pan.touchGesture = touch;
        pan.Use = new FingerFilter { IgnoreStartedOverUI = false };
        return camera;
    }

    /// <summary>The home screen's canvas in the world, one hundredth of a unit per canvas unit, as tall as the screen's canvas.</summary>
    private static Canvas BuildHomeCanvas(Camera camera, float height)
    {
        var node = new Node("Home Canvas", ui: true);
        var canvas = node.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = camera;
        var rect = canvas.rectTransform;
        rect.sizeDelta = new Vector2(HomeScreenBuilder.ContainerSize.X, height);
        rect.localScale = new Vector3(HomeController.HomeCanvasScale, HomeController.HomeCanvasScale, 1f);
        rect.localPosition = Vector3.Zero;
        node.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>The height of a screen canvas (1080 wide) on the current screen.</summary>
    private static float ScreenCanvasHeight() => GameHelper.uiCanvasHeight > 0f ? GameHelper.uiCanvasHeight : HomeScreenBuilder.ContainerSize.X * Screen.height / Math.Max(1f, Screen.width);
}
