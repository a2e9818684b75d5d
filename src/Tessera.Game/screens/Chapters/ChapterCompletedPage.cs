using System.Globalization;
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Svg;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Story;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Model;
using Resources = Tessera.Engine.Resources.Resources;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// The page of a chapter whose hard picture is finished: the picture over the whole page, switched between its
/// puzzle view and its drawing view, the chapter's title and epilogue, which fade in as the player scrolls to
/// them, the buttons to save and share the picture, and the button that closes the chapter. Each view's picture
/// is imported once, off the main thread, and kept.
/// </summary>
public sealed class ChapterCompletedPage : Behaviour, IChapterCompletedPage
{
    public const float BackgroundFadeSeconds = 1.5f;
    public const float TitleFadeSeconds = 2.5f;
    public const int InGamePadding = 350;
    public const int DefaultPadding = 750;

    /// <summary>Time for the page's layout to settle before what it shows without a scroll fades in.</summary>
    public const float RevealSettleSeconds = 0.05f;

    public ScrollRect scrollRect = null!;
    public VerticalLayoutGroup contentLayoutGroup = null!;
    public Text titleText = null!;
    public Text subtitleText = null!;
    public Text descText = null!;
    public SvgImage bg = null!;
    public Node hardModeClearContainer = null!;
    public Graphic hardModeClearDownButtonImage = null!;
    public Graphic hardModeClearShareButtonImage = null!;
    public Node defaultButtonContainer = null!;
    public Graphic defaultDownButtonImage = null!;
    public Button toggleButton = null!;
    public Button chapterCompletedButton = null!;
    public ScrollFadeChild descTextChild = null!;
    public ScrollFadeChild downButtonChild = null!;
    public ScrollFadeChild shareButtonChild = null!;
    public ScrollFadeChild completedChild = null!;
    public bool isDrawingMode;

    /// <summary>The toggle's face and its pressed look, both swapped with the view it offers.</summary>
    public Image toggleImage = null!;
    public HighlightedUI toggleHighlight = null!;

    /// <summary>The first screen of the scrolling column, all picture but for the titles at its foot, and the room they take.</summary>
    public LayoutElement? firstScreen;
    public float titlesOnFirstScreen;

    /// <summary>How far down the picture the titles start at the latest, so on a tall screen they stay on the picture.</summary>
    public float titlesBelow = float.MaxValue;

    /// <summary>The save and share buttons of both button groups.</summary>
    public List<Button> downButtons = [];
    public List<Button> shareButtons = [];

    private readonly Dictionary<string, SvgPicture> views = [];
    private string? wanted;
    private int chapter = 1;

    public bool IsShowing => node.activeSelf;

    /// <summary>The picture shown, once its view has arrived.</summary>
    public string? ShownView { get; private set; }

    public void Show(bool fromInGame, bool fromHome, bool fadeIn, Action? onComplete)
    {
        chapter = Math.Max(GameHelper.currentChapterNum, 1);
        GameHelper.currentScene = fromHome ? GameScene.ChapterCompletedPageFromHome : GameScene.ChapterCompletedPage;
        titleText.text = string.Format(CultureInfo.InvariantCulture, "Chapter 0{0}", chapter);
        var epilogues = GameHelper.storyData.ChapterEpilogue?.GetValueOrDefault(GameHelper.GetSystemLanguage());
        var epilogue = epilogues != null && chapter <= epilogues.Count ? epilogues[chapter - 1] : null;
        subtitleText.text = epilogue?.Title ?? "";
        descText.text = epilogue?.Content ?? "";
        node.SetActive(true);
        isDrawingMode = false;
        ShowView(PuzzleView(chapter));
        ShowToggle();
        hardModeClearContainer.SetActive(fromInGame);
        defaultButtonContainer.SetActive(!fromInGame);
        if (fadeIn)
        {
            Fade.Set(bg, 0f);
            Fade.To(bg, 1f, BackgroundFadeSeconds).OnComplete(() =>
            {
                if (IsShowing) onComplete?.Invoke();
            });
        }
        else
        {
            Fade.Set(bg, 1f);
        }
        Fade.All([titleText, subtitleText], 1f, TitleFadeSeconds, kill: true);
        contentLayoutGroup.padding.bottom = fromInGame ? InGamePadding : DefaultPadding;
        firstScreen?.preferredHeight = Math.Max(Math.Min(scrollRect.viewRect.rect.height - titlesOnFirstScreen, titlesBelow), 0f);
        // What the page already shows on a tall screen fades in without waiting for a scroll.
        Timers.Delay(RevealSettleSeconds, Reveal);
    }

    public void Hide()
    {
        Fade.Set(bg, 1f);
        scrollRect.verticalNormalizedPosition = 1f;
        Fade.Set(titleText, 0f);
        Fade.Set(subtitleText, 0f);
        node.SetActive(false);
    }

    /// <summary>Switches between the puzzle view and the drawing view of the finished picture.</summary>
    public void Toggle()
    {
        isDrawingMode = !isDrawingMode;
        chapter = Math.Max(GameHelper.currentChapterNum, 1);
        ShowView(isDrawingMode ? DrawingView(chapter) : PuzzleView(chapter));
        ShowToggle();
    }

    public void Down() => ResourceContainer.Instance.Down(GameHelper.currentChapterNum, GameHelper.GetHardGameIdx());

    public void Share() => ResourceContainer.Instance.Share(GameHelper.currentChapterNum, GameHelper.GetHardGameIdx());

    public void ClearChapter()
    {
        EventBus.Raise(new ChapterEvent(ChapterEvent.Action.ClickClearChapterButton));
        Hide();
    }

    public static string PuzzleView(int chapter) => $"SVG/Chapter_{chapter}/ch{chapter}_hard_puzzle_completed";

    public static string DrawingView(int chapter) => $"SVG/Chapter_{chapter}/ch{chapter}_hard_completed";

    protected override void Awake()
    {
        toggleButton.onClick.AddListener(Toggle);
        chapterCompletedButton.onClick.AddListener(ClearChapter);
        foreach (var button in downButtons) button.onClick.AddListener(Down);
        foreach (var button in shareButtons) button.onClick.AddListener(Share);
        scrollRect.onValueChanged.AddListener(_ => Reveal());
    }

    /// <summary>Each group fades in once, when the player has scrolled it into view above the banner.</summary>
    private void Reveal()
    {
        if (!IsShowing) return;
        var canvas = (RectTransform)bg.canvas!.rootCanvas.transform;
        var banner = GameHelper.GetBannerHeight(canvas);
        var descHeight = ((RectTransform)descText.transform).rect.height;
        if (HeightOnCanvas(canvas, descText.transform) > -0.5f * descHeight) descTextChild.FadeIn();
        var down = hardModeClearContainer.activeSelf ? hardModeClearDownButtonImage : defaultDownButtonImage;
        if (HeightOnCanvas(canvas, down.transform) > banner)
        {
            downButtonChild.FadeIn();
            shareButtonChild.FadeIn();
        }
        if (HeightOnCanvas(canvas, chapterCompletedButton.transform) > banner) completedChild.FadeIn();
    }

    /// <summary>How high above the canvas's bottom edge a rectangle's centre is, in canvas units.</summary>
    private static float HeightOnCanvas(RectTransform canvas, Transform shown)
    {
        var rect = (RectTransform)shown;
        var centre = canvas.InverseTransformPoint(rect.TransformPoint(new Vector3(rect.rect.center, 0f)));
        return centre.Y - canvas.rect.yMin;
    }

    private void ShowView(string path)
    {
        wanted = path;
        if (views.TryGetValue(path, out var kept))
        {
            Draw(path, kept);
            return;
        }
        PictureImport.Start(path, GameHelper.GetListSvgSettings(), arrived =>
        {
            if (!IsAlive(this) || arrived == null) return;
            views[path] = arrived;
            if (wanted == path) Draw(path, arrived);
        });
    }

    private void Draw(string path, SvgPicture picture)
    {
        bg.picture = picture;
        ShownView = path;
    }

    private void ShowToggle()
    {
        var face = Resources.Load<Sprite>(isDrawingMode ? ContentNames.PuzzleViewToggle : ContentNames.DrawingViewToggle);
        toggleImage.sprite = face;
        toggleHighlight.defaultSprite = face;
        toggleHighlight.highlightedSp = Resources.Load<Sprite>(isDrawingMode ? ContentNames.PuzzleViewTogglePressed : ContentNames.DrawingViewTogglePressed);
    }
}
