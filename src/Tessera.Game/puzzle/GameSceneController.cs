/*
 * Turns stage events into the in-game screen being on or off. A start event sets the current
 * scene, works out group and stage, and calls EnableScreen, which shows the loading view, switches
 * the objects on, resets and prepares the game controller, and loads the step after a short delay.
 * A leaving event resumes the sound and calls DisableScreen. Both raise the session counter, which
 * the delayed load checks before it runs.
 */
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Switches the game scene's screen on when a stage starts and off when the player leaves it: cameras,
/// canvases, camera gestures and the game controller. It stays awake between stages to hear the start.
/// </summary>
public sealed class GameSceneController : Behaviour, IEventReceiver<GameStageEvent>
{
    public const float InitDelaySeconds = 0.3f;

    public Camera mainCamera = null!;
    public Camera canvasCamera = null!;
    public Camera pieceCamera = null!;
    public Canvas bgCanvas = null!;
    public Canvas gameCanvas = null!;
    public Canvas dialogCanvas = null!;
    public TouchGesture touchGesture = null!;
    public BackButton backButton = null!;
    public GameController gameController = null!;
    public RectTransform pieceImagePanel = null!;

    /// <summary>Grows with every start and leave, so a start's delayed load never runs into a later stage.</summary>
    private int session;

    public bool IsScreenOn { get; private set; }

    protected override void OnEnable() => EventBus.Register(this);

    protected override void OnDisable() => EventBus.UnRegister(this);

    protected override void Start()
    {
        pieceImagePanel.anchoredPosition = pieceImagePanel.anchoredPosition with { Y = PlayGeometry.TrayPanelY(GameHelper.uiCanvasHeight) };
        // A start event may already have switched the screen on before this runs, and it must then
        // stay on.
        if (!IsScreenOn) SetScreenObjects(false);
    }

    public void OnEvent(GameStageEvent e)
    {
        switch (e.action)
        {
            case GameStageEvent.Action.StartGame:
                GameHelper.currentScene = GameScene.InGame;
                StartStage(e.payload);
                break;
            case GameStageEvent.Action.StartGameFromContinue:
                GameHelper.currentScene = GameScene.InGameFromContinue;
                StartStage(e.payload);
                break;
            case GameStageEvent.Action.StartGameFromTutorial:
                GameHelper.currentScene = GameScene.InGameFromTutorial;
                // Saved before the stage opens, so the running tutorial is on record from its
                // first moment.
                GameHelper.gameData.TutorialStatus = Data.GameDataType.TutorialStatus.Running;
                GameSave.Save();
                StartStage(e.payload);
                break;
            case GameStageEvent.Action.BackToChapterPage:
            case GameStageEvent.Action.BackToChapterPageFromCompleted:
            case GameStageEvent.Action.BackToHome:
            case GameStageEvent.Action.ClearAllStepHardMode:
                // With the screen already off there is nothing to close, so the sound and the back
                // button are left alone.
                if (!IsScreenOn) break;
                // Called before DisableScreen, which switches the controller off and so takes it
                // off the bus. If the controller also hears the event, its second call finds the
                // flag cleared and returns.
                if (e.action == GameStageEvent.Action.BackToChapterPage) gameController.LeaveStage();
                SoundController.Instance.Resume();
                backButton.Show();
                DisableScreen();
                break;
        }
    }

    public void EnableScreen()
    {
        session++;
        gameController.loadingView.Show();
        // The controller has to be active by the time the delayed load runs, since that checks
        // isActiveAndEnabled.
        SetScreenObjects(true);
        IsScreenOn = true;
        gameController.Reset();
        gameController.InitGameProgress();
        gameController.InitCamera();
        // A copy for the callback to compare: a start that made the session 3, followed by a leave
        // that makes it 4, finds 3 against 4 and loads nothing.
        var started = session;
        Timers.Delay(InitDelaySeconds, () =>
        {
            if (started != session || !IsScreenOn || !gameController.isActiveAndEnabled) return;
            gameController.Init();
        });
    }

    public void DisableScreen()
    {
        session++;
        // Also raises the controller's own token, so landings and menus still due are dropped
        // along with the pieces.
        gameController.Reset();
        gameController.loadingView.Hide(false);
        SetScreenObjects(false);
        IsScreenOn = false;
        gameController.isLoadedAsset = false;
    }

    private void StartStage(EventPayload payload)
    {
        // An integer payload is the group to open; any other kind of payload starts at group 0.
        var group = payload.Kind == PayloadKind.Integer ? payload.AsInt() : 0;
        var stage = 0;
        // The hard game has stages within a group, so HardStep settles both numbers from the
        // requested group and its saved stage, and may replace the group.
        if (StageDocuments.CurrentKind == GameKind.Hard)
            (group, stage) = StageDocuments.HardStep(group, GameHelper.GetGameStage(GameHelper.currentChapterNum, GameHelper.currentGameIdx, group));
        // Set before EnableScreen; the Reset in there leaves both fields as they are.
        gameController.currentGroupIndex = group;
        gameController.currentStageIndex = stage;
        EnableScreen();
    }

    /// <summary>
    /// This component's own node is not in the list: switching it off would run OnDisable and end
    /// its registration for the next start event.
    /// </summary>
    private void SetScreenObjects(bool on)
    {
        mainCamera.node.SetActive(on);
        canvasCamera.node.SetActive(on);
        pieceCamera.node.SetActive(on);
        bgCanvas.node.SetActive(on);
        gameCanvas.node.SetActive(on);
        gameController.pieceImageCanvas.node.SetActive(on);
        dialogCanvas.node.SetActive(on);
        touchGesture.node.SetActive(on);
        gameController.node.SetActive(on);
    }
}
