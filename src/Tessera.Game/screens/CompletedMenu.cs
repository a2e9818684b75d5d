using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>
/// The completion menu of the game scene, shown when a step is cleared: the running face (next step,
/// back to the list) while the picture is unfinished, the finished face (the picture's title and story,
/// play again, back to the list) once it is complete, and the hard-mode face with its single button.
/// </summary>
public sealed class CompletedMenu : Behaviour
{
    public const float LeaveFadeSeconds = 1f;
    public const float HardModeFadeSeconds = 2f;
    public const string TutorialTitle = "Tutorial Clear!";

    public CanvasGroup group = null!;
    public Node runningMenu = null!;
    public Button nextButton = null!;
    public Button backToListButton = null!;
    public Node clearMenu = null!;
    public Text titleText = null!;
    public Text contentText = null!;
    public Button replayButton = null!;
    public Button showPuzzleListButton = null!;
    public Text showPuzzleListText = null!;
    public Button hardModeCompletedButton = null!;
    public Node hardModeCompletedMenu = null!;
    public bool isBusy;

    private TimerHandle? hiding;

    protected override void Awake()
    {
        nextButton.onClick.AddListener(NextGame);
        backToListButton.onClick.AddListener(ExitGame);
        replayButton.onClick.AddListener(Replay);
        showPuzzleListButton.onClick.AddListener(ExitToPuzzleCard);
        hardModeCompletedButton.onClick.AddListener(CompleteHardMode);
    }

    public bool IsShowing() => node.activeSelf;

    /// <summary>Opens the running or the finished face and fades it in over <paramref name="duration"/> seconds.</summary>
    public void Show(bool isAllCompleted, float duration)
    {
        CancelHiding();
        node.SetActive(true);
        replayButton.node.SetActive(GameHelper.currentScene != GameScene.InGameFromTutorial);
        runningMenu.SetActive(!isAllCompleted);
        clearMenu.SetActive(isAllCompleted);
        hardModeCompletedMenu.SetActive(false);
        if (isAllCompleted) ShowStory();
        Fade(1f, duration);
    }

    /// <summary>Opens the hard-mode face; it always fades in over a second.</summary>
    public void ShowHardModeCompleted(float duration)
    {
        CancelHiding();
        node.SetActive(true);
        runningMenu.SetActive(false);
        clearMenu.SetActive(false);
        hardModeCompletedMenu.SetActive(true);
        Fade(1f, 1f);
    }

    /// <summary>Fades out over <paramref name="duration"/> seconds, then closes and runs <paramref name="completion"/>.</summary>
    public void Hide(Action? completion, float duration)
    {
        isBusy = true;
        Fade(0f, duration);
        CancelHiding();
        hiding = Timers.Delay(duration, () =>
        {
            hiding = null;
            node.SetActive(false);
            completion?.Invoke();
            isBusy = false;
        });
    }

    public void NextGame()
    {
        if (isBusy) return;
        ShowInterstitial(InterstitialAdState.Next);
        Hide(() => EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.NextGame)), LeaveFadeSeconds);
    }

    public void ExitGame()
    {
        if (isBusy) return;
        ShowInterstitial(InterstitialAdState.Back);
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.BackToChapterPageFromCompleted));
        Hide(null, LeaveFadeSeconds);
    }

    public void ExitToPuzzleCard()
    {
        if (isBusy) return;
        ShowInterstitial(InterstitialAdState.Back);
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

    private void ShowStory()
    {
        if (GameHelper.currentGameIdx == -1)
        {
            titleText.text = TutorialTitle;
            contentText.text = "";
            showPuzzleListText.text = Localized.GetString("completed_tutorial");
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

    private void CancelHiding()
    {
        hiding?.Cancel();
        hiding = null;
        isBusy = false;
    }

    private static void ShowInterstitial(InterstitialAdState reason)
    {
        var ads = AdHelper.Instance;
        if (ads.IsInterstitialAdReadyShow()) ads.ShowInterstitialAd(reason);
    }
}
