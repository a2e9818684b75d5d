using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// The 33 games of one chapter on five snapping panels: four panels of eight thumbnails and the hard game's panel.
/// Opening the page loads the panel of the chapter's last played game and the hard picture; the other panels load
/// when the player swipes to them. Back from a stage, a group that has just become available is slid to and
/// unlocked, with taps held off while the page moves.
/// </summary>
public sealed class ChapterPage : Behaviour, IChapterPage
{
    public const float FadeSeconds = 0.5f;
    public const float LayoutSettleSeconds = 0.01f;
    public const float ListenDelaySeconds = 1f;
    public const float SlideDelaySeconds = 1.25f;
    public const float AdvanceSeconds = 2.5f;
    public const float AdvanceSnappingSpeed = 4.5f;
    public const float RestSnappingSpeed = 10f;
    public const int HardPanel = 4;
    public const string NormalPanelName = "Normal";
    public const string HardPanelName = "Hard";

    /// <summary>Below this canvas height the panels shrink with the screen.</summary>
    public const float ShrinkBelowHeight = 3000f;

    public List<Graphic> graphics = [];
    public List<Graphic> pageIndicators = [];
    public PagingScrollView scrollSnap = null!;
    public NormalStageItem[] normalStageItems = [];
    public HardStageItem hardStageItem = null!;
    public RectTransform paginationRt = null!;
    /// <summary>The chapter the page was last shown for.</summary>
    public int chapterNum { get; private set; }

    /// <summary>The chapter's name and its picture's, over the panels.</summary>
    public Text? titleText;
    public Text? subtitleText;

    /// <summary>Each panel's caption: the group's name, and how far it is or what opens it.</summary>
    public Text[] groupCaptions = [];
    public Text[] groupProgress = [];

    /// <summary>The strip of chapter thumbnails under the dots.</summary>
    public GameList? gameList;

    /// <summary>How far above the dots the panels end, and the strip's place in the room under the dots (its share from the bottom).</summary>
    public float panelsAboveDots;
    public float stripHeightShare = 0.5f;

    /// <summary>The page's group: a page fading out takes no more taps.</summary>
    public CanvasGroup? group;

    private bool isStarted;
    private bool listening;
    private float fittedHeight = -1f;
    private bool refitted;
    private bool advancing;

    /// <summary>The page has run its start once.</summary>
    public bool IsStarted => isStarted;

    /// <summary>True from the moment a group unlock begins until touch input is back on.</summary>
    public bool IsAdvancing => advancing;

    public IEnumerable<StageItem> Items => normalStageItems.Cast<StageItem>().Append(hardStageItem);

    /// <summary>Opens the page for a chapter; with <paramref name="forceRefresh"/> it only loads its entries and goes inactive again.</summary>
    public void Show(int number, bool enterFromHome, bool forceRefresh)
    {
        GameHelper.currentScene = enterFromHome ? GameScene.ChapterPageFromHome : GameScene.ChapterPage;
        node.SetActive(true);
        group?.blocksRaycasts = true;
        chapterNum = number;
        gameList?.ShowChapter(number);
        ShowTexts();
        FadeAll(graphics, 1f);
        foreach (var item in Items) item.Show(true);
        Timers.Delay(LayoutSettleSeconds, () => Open(number, forceRefresh));
    }

    public void Hide()
    {
        group?.blocksRaycasts = false;
        ClosePreview();
        FadeAll(graphics, 0f);
        FadeAll(pageIndicators, 0f);
        foreach (var item in Items.Where(i => i.GameGroupIdx == scrollSnap.CurrentPanel)) item.Hide();
        Timers.Delay(FadeSeconds, () => node.SetActive(false));
    }

    /// <summary>Back on the page after a stage, the gallery or the completed page; <paramref name="checkRefresh"/> shows it whole and runs the unlock advance.</summary>
    public void Active(bool checkRefresh)
    {
        node.SetActive(true);
        group?.blocksRaycasts = true;
        if (!checkRefresh) return;
        ShowTexts();
        FadeAll(graphics, 1f);
        foreach (var item in Items) item.Show(false);
        foreach (var dot in pageIndicators)
        {
            Fade.Set(dot, 1f);
        }
        AdvanceToNewGroup();
    }

    public void DeActive()
    {
        ClosePreview();
        node.SetActive(false);
    }

    public bool IsActive() => node.activeSelf;

    /// <summary>Makes a panel the starting one and lays the panels out on it at once.</summary>
    public void GoToPanel(int idx)
    {
        scrollSnap.JumpToPanel(idx);
        gameList?.JumpToPanel(idx);
    }

    public NormalStageItem? GetNormalStageItem(int idx) => idx >= 0 && idx < normalStageItems.Length ? normalStageItems[idx] : null;

    public HardStageItem GetHardStageItem() => hardStageItem;

    IStageItem? IChapterPage.GetNormalStageItem(int idx) => GetNormalStageItem(idx);

    IStageItem? IChapterPage.GetHardStageItem() => hardStageItem;

    protected override void Start()
    {
        isStarted = true;
        Fit();
        Timers.Delay(ListenDelaySeconds, Listen);
    }

    /// <summary>A window of a new shape fits the page again.</summary>
    protected override void Update()
    {
        refitted = CanvasHeight != fittedHeight;
        if (refitted) Fit();
    }

    protected override float drawRate => refitted ? float.PositiveInfinity : 0f;

    private float CanvasHeight => GetComponentInParent<Canvas>()?.rootCanvas.rectTransform.rect.height ?? 0f;

    private void Open(int chapter, bool forceRefresh)
    {
        var panel = LastPlayedGame(chapter) / GameHelper.NUMBER_OF_GAMES_PER_GROUP;
        GoToPanel(panel);
        FadeAll(pageIndicators, 1f);
        foreach (var item in normalStageItems)
        {
            if (item.GameGroupIdx == panel)
            {
                Load(item, chapter);
                continue;
            }
            item.ShowChapterUnpainted(chapter);
            item.UpdateUI();
        }
        hardStageItem.InitAsync(chapter, loaded =>
        {
            loaded.RefreshNow();
            if (forceRefresh) DeActive();
            else SceneManager.FindObjectOfType<LoadingView>(includeInactive: true)?.Hide(true);
        });
    }

    /// <summary>The game the chapter was last played at; the prologue's -1, or a chapter never played, gives game 0.</summary>
    private static int LastPlayedGame(int chapter)
    {
        var plays = GameHelper.gameData.ChapterPlayInfo;
        return plays != null && chapter >= 1 && chapter <= plays.Count ? Math.Max(plays[chapter - 1].GameIdx, 0) : 0;
    }

    private static void Load(StageItem item, int chapter) => item.InitAsync(chapter, loaded => loaded.RefreshNow());

    /// <summary>
    /// When a group has just become available (the panel after the one in view is playable but not yet shown
    /// open), the page slides to it by itself and its entries play their unlock; taps wait until it has arrived.
    /// </summary>
    private void AdvanceToNewGroup()
    {
        var panel = scrollSnap.TargetPanel;
        if (panel >= HardPanel) return;
        var next = panel + 1;
        var chapter = GameHelper.currentChapterNum;
        if (!GameHelper.IsAvailablePlayGameGroup(chapter, next) || GameHelper.GetGameStageStatus(chapter, next) != GameStageStatus.Lock) return;
        advancing = true;
        scrollSnap.snappingSpeed = AdvanceSnappingSpeed;
        SetTouch(false);
        // The pictures of the group come in while the page waits, so they are there when it slides to them.
        foreach (var item in normalStageItems.Where(i => i.GameGroupIdx == next && !i.IsStarted)) item.InitAsync(chapter, _ => { });
        Timers.Delay(SlideDelaySeconds, () => scrollSnap.GoToPanel(next, silent: true));
        Timers.Delay(AdvanceSeconds, () =>
        {
            advancing = false;
            SetTouch(true);
            scrollSnap.snappingSpeed = RestSnappingSpeed;
            if (next == HardPanel)
            {
                Time.renderFrameInterval = 1;
                hardStageItem.RefreshNow();
                return;
            }
            AudioSourceStorage.Instance.PlayEffect(AudioSourceStorage.Instance.GetUnlockSound(), Vector3.Zero);
            foreach (var item in normalStageItems.Where(i => i.GameGroupIdx == scrollSnap.TargetPanel)) item.RefreshNow();
        });
    }

    private static void SetTouch(bool on)
    {
        if (GameHelper.uiGraphicRaycaster is { } raycaster) raycaster.enabled = on;
    }

    private void Listen()
    {
        if (listening) return;
        listening = true;
        scrollSnap.onPanelChanging.AddListener((_, silent) =>
        {
            if (!silent) AudioSourceStorage.Instance.PlayEffect(AudioSourceStorage.Instance.GetSwipeSound(), Vector3.Zero);
        });
        scrollSnap.onPanelChanged.AddListener((_, silent) =>
        {
            if (silent) return;
            foreach (var item in normalStageItems.Where(i => i.GameGroupIdx == scrollSnap.TargetPanel && !i.IsStarted)) Load(item, chapterNum);
        });
    }

    /// <summary>
    /// Fits the page to shorter screens: the page indicator bar moves with the canvas height, and below
    /// <see cref="ShrinkBelowHeight"/> the panels shrink, the grids of eight move up, and the hard picture shrinks more.
    /// </summary>
    private void Fit()
    {
        // The page lies on the UI canvas, whose height is the hub's uiCanvasHeight.
        var height = CanvasHeight;
        fittedHeight = height;
        if (height <= 0f) return;
        var dots = GameHelper.LayoutMap(height, 250f, 700f);
        paginationRt.anchoredPosition = paginationRt.anchoredPosition with { Y = dots };
        // The panels fill the room between the title and the dots, the strip the room under them.
        var panels = scrollSnap.viewRect;
        panels.offsetMin = panels.offsetMin with { Y = dots + panelsAboveDots };
        if (gameList != null)
        {
            var strip = (RectTransform)gameList.transform;
            strip.anchoredPosition = strip.anchoredPosition with { Y = dots * stripHeightShare };
        }
        var scale = height >= ShrinkBelowHeight ? 1f : GameHelper.LayoutMap(height, 1f, 0.75f);
        var hardScale = height >= ShrinkBelowHeight ? 1f : GameHelper.LayoutMap(height, 1f, 0.7f);
        var padding = height >= ShrinkBelowHeight ? 0 : (int)GameHelper.LayoutMap(height, 0f, -100f);
        ScaleTo(paginationRt, scale);
        var content = scrollSnap.content!;
        for (var i = 0; i < content.childCount; i++)
        {
            var panel = content.GetChild(i);
            switch (panel.name)
            {
                case NormalPanelName:
                    var grid = panel.GetComponent<GridLayoutGroup>()!;
                    grid.padding = new RectOffset { top = padding };
                    ScaleTo(panel, scale);
                    break;
                case HardPanelName when panel.childCount > 0:
                    // The picture keeps its designed place: on this canvas the panel is the screen between the title and the dots.
                    ScaleTo(panel.GetChild(0), hardScale);
                    break;
                default:
                    ScaleTo(panel, scale);
                    break;
            }
        }
    }

    /// <summary>The chapter's titles and every panel's caption, as the record is now.</summary>
    private void ShowTexts()
    {
        var chapter = chapterNum;
        titleText?.text = ChapterSelect.ChapterTitle(chapter);
        subtitleText?.text = ChapterSelect.PictureTitle(chapter, GameHelper.GetHardGameIdx()) ?? "";
        var completed = GameHelper.GetNumOfCompletedGame(chapter);
        for (var group = 0; group < groupCaptions.Length && group < groupProgress.Length; group++)
        {
            var hard = group == HardPanel;
            groupCaptions[group].text = hard ? Localized.GetString("hard_caption") : Format("group_caption", group + 1);
            groupProgress[group].text = GameHelper.IsAvailablePlayGameGroup(chapter, group)
                ? hard ? Format("hard_progress", HardGroupsFinished(chapter), ContentNames.HardFrames) : Format("group_progress", GroupCompleted(chapter, group), GameHelper.NUMBER_OF_GAMES_PER_GROUP)
                : Format("group_locked", group * GameHelper.NUMBER_OF_GAMES_PER_GROUP - completed);
        }
    }

    private static int GroupCompleted(int chapter, int group) =>
        Enumerable.Range(group * GameHelper.NUMBER_OF_GAMES_PER_GROUP, GameHelper.NUMBER_OF_GAMES_PER_GROUP).Count(g => GameHelper.IsCompletedGame(chapter, g));

    private static int HardGroupsFinished(int chapter) =>
        GameHelper.IsCompletedGame(chapter, GameHelper.GetHardGameIdx()) ? ContentNames.HardFrames
            : GameHelper.GetGame(chapter, GameHelper.GetHardGameIdx())?.CompletedGroupIndexes?.Count ?? 0;

    private static string Format(string key, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Localized.GetString(key), values);

    private void ClosePreview()
    {
        if (gameList is { IsPreviewShowing: true }) GameList.ClosePreview();
    }


    private static void ScaleTo(Transform transform, float scale) => transform.localScale = new Vector3(scale, scale, 1f);

    private static void FadeAll(IEnumerable<Graphic> graphics, float alpha) => Fade.All(graphics, alpha, FadeSeconds, kill: true);
}
