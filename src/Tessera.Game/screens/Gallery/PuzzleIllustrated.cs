using System.Globalization;
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Svg;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;
using Resources = Tessera.Engine.Resources.Resources;

namespace Tessera.Game.Screens.Gallery;

/// <summary>
/// The gallery page of one game: its picture large, painted as far as it was played, with the chapter line and,
/// once finished, its puzzle story in the player's language and the buttons to save, share and replay it; an
/// unfinished game offers to be played instead. The step buttons walk through the chapter's playable games.
/// </summary>
public sealed class PuzzleIllustrated : Behaviour, IPuzzleIllustrated
{
    public const float StepDelaySeconds = 0.01f;
    public const string TutorialTitle = "Tutorial";
    public const int LastNormalGame = 31;

    public List<Graphic> graphics = [];
    public RectTransform frameRectTr = null!;
    public SvgImage svgRenderer = null!;
    public Node notCompletedTextContainer = null!;
    public Node completedTextContainer = null!;
    public ScrollRect gameStoryScrollRect = null!;
    public Text chapterText = null!;
    public Text titleText = null!;
    public Text contentText = null!;
    public RectTransform buttonContainer = null!;
    public Button downButton = null!;
    public Button shareButton = null!;
    public Button replayButton = null!;
    public PrevNextButton prevButton = null!;
    public PrevNextButton nextButton = null!;
    public int chapterNum;
    public int gameIdx;
    public PrevPage prevPage;
    public float duration = 0.75f;

    /// <summary>The page's group: a page fading out takes no more taps.</summary>
    public CanvasGroup? group;

    private SVGThumbnail? thumbnail;
    private float fittedHeight = -1f;
    private bool refitted;

    /// <summary>The picture on its way or drawn.</summary>
    public SVGThumbnail Picture => thumbnail ??= MakeThumbnail();

    public bool IsShowing => node.activeSelf;

    public GameScene PreviousPage => prevPage == PrevPage.ChapterPage ? GameScene.ChapterPage : GameScene.Home;

    public void Show(int chapter, int gameIdx, GameScene previousPage, Action? shown) =>
        Show(previousPage == GameScene.ChapterPage ? PrevPage.ChapterPage : PrevPage.Home, chapter, gameIdx, shown);

    public void Show(PrevPage prevPage, int chapterNum, int gameIdx, Action? onComplete)
    {
        this.prevPage = prevPage;
        node.SetActive(true);
        group?.blocksRaycasts = true;
        Fit();
        GameHelper.currentScene = GameScene.PuzzleIllustratedPage;
        LoadGroupSVG(chapterNum, gameIdx);
        LoadGameStory(chapterNum, gameIdx);
        Fade.All(graphics, 1f, duration, kill: true);
        Fade.To(svgRenderer, 1f, duration, kill: true).OnComplete(() => onComplete?.Invoke());
    }

    public void Hide()
    {
        group?.blocksRaycasts = false;
        Fade.All(graphics, 0f, duration, kill: true);
        prevButton.Hide();
        nextButton.Hide();
        Fade.To(svgRenderer, 0f, duration, kill: true).OnComplete(() => node.SetActive(false));
    }

    /// <summary>Shows a game's picture, the buttons its record allows, and steps that lead to playable neighbours.</summary>
    public void LoadGroupSVG(int chapterNumber, int game)
    {
        chapterNum = chapterNumber;
        gameIdx = game;
        GameHelper.currentGameIdx = game;
        if (game == GameHelper.GetHardGameIdx())
        {
            // The gallery draws the hard picture with the profile of every list picture.
            var path = ContentNames.HardStage(chapterNumber);
            Picture.ShowStageText(chapterNumber, game, path, Resources.LoadText(path) ?? "", GameHelper.GetListSvgSettings());
        }
        else
        {
            Picture.ShowStage(chapterNumber, game);
        }
        var record = GameHelper.GetGame(chapterNumber, game);
        var completed = record?.IsCompleted == true;
        completedTextContainer.SetActive(completed);
        notCompletedTextContainer.SetActive(!completed);
        downButton.node.SetActive(completed);
        shareButton.node.SetActive(completed);
        replayButton.node.SetActive(completed);
        prevButton.Refresh(game > 0 && game <= LastNormalGame, animation: true);
        var lastWithNext = (int)(GameHelper.storyData.GameInfo?.NumOfStagePerChapter ?? 0) - 2;
        nextButton.Refresh(game >= 0 && game < lastWithNext && game < LastNormalGame && GameHelper.IsAvailablePlayGame(GameHelper.currentChapterNum, game + 1), animation: true);
    }

    /// <summary>The chapter line, and the game's title and story in the player's language.</summary>
    public void LoadGameStory(int chapterNumber, int game)
    {
        chapterText.text = string.Format(CultureInfo.InvariantCulture, "Chapter 0{0} - {1}.", chapterNumber, game + 1);
        if (game == -1)
        {
            titleText.text = TutorialTitle;
            contentText.text = "";
        }
        else
        {
            var stories = GameHelper.storyData.PolygonStory?.GetValueOrDefault(GameHelper.GetSystemLanguage());
            var story = stories != null && chapterNumber >= 1 && chapterNumber <= stories.Count && game < stories[chapterNumber - 1].Count
                ? stories[chapterNumber - 1][game] : null;
            titleText.text = story?.Title ?? "";
            contentText.text = story?.Content ?? "";
        }
        gameStoryScrollRect.verticalNormalizedPosition = 1f;
    }

    /// <summary>Repaints the picture from the game's record as it is now.</summary>
    public void Refresh() => Picture.Refresh();

    public void Prev() => Step(-1);

    public void Next() => Step(1);

    public void Down() => ResourceContainer.Instance.Down(chapterNum, gameIdx);

    public void Share() => ResourceContainer.Instance.Share(chapterNum, gameIdx);

    public void Replay() => EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ShowReplayDialog));

    protected override void Awake()
    {
        downButton.onClick.AddListener(Down);
        shareButton.onClick.AddListener(Share);
        replayButton.onClick.AddListener(Replay);
        prevButton.GetComponent<Button>()!.onClick.AddListener(Prev);
        nextButton.GetComponent<Button>()!.onClick.AddListener(Next);
    }

    private void Step(int by)
    {
        gameIdx += by;
        var target = gameIdx;
        Timers.Delay(StepDelaySeconds, () =>
        {
            LoadGroupSVG(chapterNum, target);
            LoadGameStory(chapterNum, target);
        });
    }

    /// <summary>Places the picture, the chapter line and the buttons by the canvas height, and shrinks them on shorter screens.</summary>
    private void Fit()
    {
        var height = CanvasHeight;
        fittedHeight = height;
        if (height <= 0f) return;
        Place(frameRectTr, GameHelper.LayoutMap(height, 400f, 290f));
        Place(buttonContainer, GameHelper.LayoutMap(height, -550f, -280f));
        Place((RectTransform)chapterText.transform, GameHelper.LayoutMap(height, -408f, -300f));
        var scale = GameHelper.LayoutMap(height, 1f, 0.73f);
        foreach (var fitted in new Transform[] { frameRectTr, chapterText.transform, buttonContainer }) fitted.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A window of a new shape fits the page again.</summary>
    protected override void Update()
    {
        refitted = CanvasHeight != fittedHeight;
        if (refitted) Fit();
    }

    protected override float drawRate => refitted ? float.PositiveInfinity : 0f;

    private float CanvasHeight => (transform.parent as RectTransform)?.rect.height ?? 0f;

    private static void Place(RectTransform rect, float y) => rect.localPosition = rect.localPosition with { Y = y };


    private SVGThumbnail MakeThumbnail()
    {
        var picture = svgRenderer.GetComponent<SVGThumbnail>() ?? svgRenderer.node.AddComponent<SVGThumbnail>();
        picture.svgRenderer = svgRenderer;
        picture.painter = GalleryPainting.Paint;
        return picture;
    }
}
