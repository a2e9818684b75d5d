using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;
using InputState = Tessera.Engine.Input.Input;

namespace Tessera.Game.Screens;

/// <summary>
/// What stands around a stage opened straight from the command line: the scene beside the game scene
/// that starts the stage, starts the music and the ads, reads the back key, asks before a replay, and
/// ends the program when the player leaves the stage.
/// </summary>
public sealed class PlaySession : Behaviour, IEventReceiver<GameStageEvent>
{
    public const float AdPreloadSeconds = 1f;

    public Canvas uiCanvas = null!;
    public ReplayDialog replayDialog = null!;
    public int chapter;
    public int gameIdx;

    private bool leaving;

    protected override void Awake() => GameHelper.SetUiCanvasHeight(uiCanvas.rectTransform.rect.height);

    protected override void OnEnable() => EventBus.Register(this);

    protected override void OnDisable() => EventBus.UnRegister(this);

    protected override void Start()
    {
        var sound = SoundController.Instance;
        sound.InitPlay();
        var tutorial = gameIdx == PlayEntry.TutorialGameIdx;
        if (tutorial) sound.Stop();
        else sound.Play(AudioSourceStorage.Instance.GetChapterMusic(chapter));
        var ads = AdHelper.Instance;
        Timers.Delay(AdPreloadSeconds, () =>
        {
            ads.LoadInterstitialAd();
            ads.LoadRewardedAd();
        });
        GameHelper.currentChapterNum = chapter;
        GameHelper.currentGameIdx = gameIdx;
        var group = tutorial ? 0 : GameHelper.GetGameGroup(chapter, gameIdx);
        var start = tutorial ? GameStageEvent.Action.StartGameFromTutorial : GameStageEvent.Action.StartGame;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(start, group));
    }

    protected override void Update()
    {
        if (leaving)
        {
            // A message shown as the stage closed is read before the window goes.
            if (Toast.Current == null) node.Context.Platform.Quit();
            return;
        }
        if (InputState.GetKeyUp(Key.Escape) || InputState.GetKeyUp(Key.Back)) BackKey();
    }

    public void OnEvent(GameStageEvent e)
    {
        switch (e.action)
        {
            case GameStageEvent.Action.ShowReplayDialog:
                replayDialog.Show();
                break;
            case GameStageEvent.Action.HideReplayDialog:
                replayDialog.Hide();
                break;
            case GameStageEvent.Action.ReplayGame:
                EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.RestartGame));
                break;
            case GameStageEvent.Action.BackToChapterPage:
            case GameStageEvent.Action.BackToChapterPageFromCompleted:
            case GameStageEvent.Action.BackToHome:
            case GameStageEvent.Action.ClearAllStepHardMode:
                leaving = true;
                break;
        }
    }

    /// <summary>The back key: it closes the settings layer first, waits while a stage loads, else does the screen's back action.</summary>
    private void BackKey()
    {
        if (GameHelper.isShowSettingsLayer)
        {
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleSettings));
            return;
        }
        if (ResourceContainer.Instance.GetLoadingView() is { IsShowing: true }) return;
        BackAction.Perform(GameHelper.currentScene);
    }
}
