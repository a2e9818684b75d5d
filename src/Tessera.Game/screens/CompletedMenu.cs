using System.Globalization;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;

namespace Tessera.Game.Screens;

/// <summary>
/// The completion menu of the game scene, shown when a step is cleared: the running face (next step, back to
/// the list) while the picture is unfinished; the finished face (the picture's title and story, save, share,
/// play again, back to the list) once it is complete; and the hard-mode face with its single button. The
/// buttons that leave answer the first tap only: a second one during the fade changes nothing.
/// </summary>
public sealed class CompletedMenu : Behaviour
{
    public const float LeaveFadeSeconds = 1f;
    public const float HardModeFadeSeconds = 2f;
    public const string TutorialTitle = "Tutorial Clear!";

    /// <summary>Canvases shorter than this get the menu lower and smaller.</summary>
    public const float ShortCanvasHeight = 3041f;

    public RectTransform rt = null!;
    public Node runningMenu = null!;
    public Button nextButton = null!;
    public Button backToListButton = null!;
    public Text backToPuzzleListText = null!;
    public Node clearMenu = null!;
    public Text titleText = null!;
    public Text contentText = null!;
    public Button downButton = null!;
    public Button shareButton = null!;
    public Button replayButton = null!;
    public Button showPuzzleListButton = null!;
    public Text showPuzzleListText = null!;
    public Button hardModeCompletedButton = null!;
    public Node hardModeCompletedMenu = null!;

    /// <summary>Everything of the menu fades together through this group's alpha.</summary>
    public CanvasGroup group = null!;

    /// <summary>True from the start of a closing fade until the menu has closed.</summary>
    public bool isBusy;

    private TimerHandle? hiding;

    protected override void Awake()
    {
        var h = ScreenFit.ParentHeight(transform);
        if (h < ShortCanvasHeight)
        {
            ScreenFit.MoveY(rt, GameHelper.LayoutMap(h, 300f, 200f));
            ScreenFit.Scale(rt, GameHelper.LayoutMap(h, 1f, 0.6f));
            ScreenFit.MoveY(runningMenu.rectTransform!, GameHelper.LayoutMap(h, 0f, 100f));
        }
        nextButton.onClick.AddListener(NextGame);
        backToListButton.onClick.AddListener(ExitGame);
        downButton.onClick.AddListener(Down);
        shareButton.onClick.AddListener(Share);
        replayButton.onClick.AddListener(Replay);
        showPuzzleListButton.onClick.AddListener(ExitToPuzzleCard);
        hardModeCompletedButton.onClick.AddListener(CompleteHardMode);
    }

    public bool IsShowing() => node.activeSelf;

    /// <summary>Opens the finished or the running face and fades it in over <paramref name="duration"/> seconds (0: at once).</summary>
    public void Show(bool isAllCompleted, float duration)
    {
        Open();
        replayButton.node.SetActive(GameHelper.currentScene != GameScene.InGameFromTutorial);
        runningMenu.SetActive(!isAllCompleted);
        clearMenu.SetActive(isAllCompleted);
        hardModeCompletedMenu.SetActive(false);
        if (isAllCompleted) ShowStory();
        Fade(1f, duration);
    }

    /// <summary>Opens the hard-mode face; it always fades in over a second, whatever is asked.</summary>
    public void ShowHardModeCompleted(float duration)
    {
        Open();
        runningMenu.SetActive(false);
        clearMenu.SetActive(false);
        hardModeCompletedMenu.SetActive(true);
        Fade(1f, 1f);
    }

    /// <summary>
    /// Fades out over <paramref name="duration"/> seconds, then closes and runs <paramref name="completion"/>. A
    /// close asked for during another one replaces it: the earlier completion never runs.
    /// </summary>
    public void Hide(Action? completion, float duration)
    {
        hiding?.Cancel();
        isBusy = true;
        Fade(0f, duration);
        hiding = Timers.Delay(duration, () =>
        {
            hiding = null;
            node.SetActive(false);
            isBusy = false;
            completion?.Invoke();
        });
    }

    public void NextGame()
    {
        if (isBusy) return;
        AdHelper.Instance.ShowInterstitialIfReady(InterstitialAdState.Next);
        Hide(() => EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.NextGame)), LeaveFadeSeconds);
    }

    public void ExitGame()
    {
        if (isBusy) return;
        AdHelper.Instance.ShowInterstitialIfReady(InterstitialAdState.Back);
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.BackToChapterPageFromCompleted));
        Hide(null, LeaveFadeSeconds);
    }

    public void ExitToPuzzleCard()
    {
        if (isBusy) return;
        AdHelper.Instance.ShowInterstitialIfReady(InterstitialAdState.Back);
        var action = GameHelper.currentGameIdx == -1 ? GameStageEvent.Action.BackToHome : GameStageEvent.Action.BackToChapterPageFromCompleted;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(action));
        SoundController.Instance.Resume();
        Hide(null, LeaveFadeSeconds);
    }

    public void CompleteHardMode()
    {
        if (isBusy) return;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.CompleteHardMode));
        Hide(null, HardModeFadeSeconds);
    }

    public void Replay() => EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ShowReplayDialog));

    public void Down() => ResourceContainer.Instance.Down(GameHelper.currentChapterNum, GameHelper.currentGameIdx);

    public void Share() => ResourceContainer.Instance.Share(GameHelper.currentChapterNum, GameHelper.currentGameIdx);

    /// <summary>Activates the menu; a close still fading is dropped, so the menu stays open and its completion never runs.</summary>
    private void Open()
    {
        hiding?.Cancel();
        hiding = null;
        isBusy = false;
        node.SetActive(true);
    }

    private void ShowStory()
    {
        if (GameHelper.currentGameIdx == -1)
        {
            titleText.text = TutorialTitle;
            contentText.text = "";
            showPuzzleListText.text = Localized.GetString("completed_tutorial");
            return;
        }
        showPuzzleListText.text = Localized.GetString("back_to_list");
        if (GameHelper.IsOwnPicture(GameHelper.currentChapterNum))
        {
            var own = GameHelper.CurrentOwnPicture;
            titleText.text = own?.Name ?? "";
            contentText.text = own == null ? "" : string.Format(CultureInfo.CurrentCulture, Localized.GetString("own_picture_made_of"), own.Source, own.Pieces);
            return;
        }
        var stories = GameHelper.storyData.PolygonStory?.GetValueOrDefault(GameHelper.GetSystemLanguage());
        var chapter = stories != null && GameHelper.currentChapterNum - 1 < stories.Count ? stories[GameHelper.currentChapterNum - 1] : null;
        var story = chapter != null && GameHelper.currentGameIdx < chapter.Count ? chapter[GameHelper.currentGameIdx] : null;
        titleText.text = story?.Title ?? "";
        contentText.text = story?.Content ?? "";
    }

    private void Fade(float alpha, float seconds)
    {
        Tweens.Kill(group);
        group.DOFade(alpha, seconds).SetEase(Ease.Flash);
        group.interactable = alpha > 0f;
    }
}
