using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The game scene's controller: it builds each step of a stage from its documents, rules what happens
/// to dropped pieces, records and saves progress at every placement, ends steps and moves on, hands
/// out hints, and keeps the board camera in its limits. It hears the bus only while a stage is open.
/// </summary>
public sealed partial class GameController : Behaviour,
    IEventReceiver<SVGPieceEvent>, IEventReceiver<GameStageEvent>, IEventReceiver<SettingsEvent>,
    IEventReceiver<ButtonEvent>, IEventReceiver<AdEvent>, IEventReceiver<GestureEvent>
{
    public enum State
    {
        None = 0,
        Dragging = 1,
    }

    public Camera mainCamera = null!;
    public Camera canvasCamera = null!;
    public Camera pieceCamera = null!;
    public Canvas pieceImageCanvas = null!;
    public TouchGesture touchGesture = null!;
    public PanGesture dragCameraGesture = null!;
    public PinchGesture pinchCameraGesture = null!;
    public SVGContainer svgContainer = null!;
    public PieceImageContainer pieceImageContainer = null!;
    public SVGPiece pieceTemplate = null!;
    public Node normalFrame = null!;
    public SpriteRenderer hardFrame = null!;

    /// <summary>Where the hard frame sits around each group's cut (its world position) and its scale; a design of the frame pictures.</summary>
    public IReadOnlyList<(Vector3 Position, float Scale)> hardFramePlacement = [];
    public RectTransform completedAnimationRt = null!;
    public HintButton hintButton = null!;
    public BackButton backButton = null!;
    public LoadingView loadingView = null!;
    public CompletedMenu completedMenu = null!;
    public PauseDialog pauseDialog = null!;
    public HardModeClearPanel hardModeClearPanel = null!;

    public int currentGroupIndex;
    public int currentStageIndex;
    public int numOfPieces;
    public bool isLoadedAsset;
    public int animationCount;
    public State _State;
    public SVGPiece? draggedPiece;
    public float dragSpeed;

    private Dictionary<string, Dictionary<string, string>> _cssStyle = [];

    /// <summary>Grows whenever the open step changes or the stage is left: a delayed step of an older one finds it changed and does nothing.</summary>
    private int stageToken;

    public PanPlane cameraPlane => dragCameraGesture.plane;

    protected override void OnEnable() => EventBus.Register(this);

    protected override void OnDisable() => EventBus.UnRegister(this);

    protected override void Update()
    {
        var size = mainCamera.orthographicSize;
        var (clampMax, clampMin) = (pinchCameraGesture.ClampMax, pinchCameraGesture.ClampMin);
        if (clampMax == clampMin) return;
        var (minX, maxX, minY, maxY) = PlayGeometry.PanLimits(size, clampMax, clampMin);
        cameraPlane.MinX = minX;
        cameraPlane.MaxX = maxX;
        cameraPlane.MinY = minY;
        cameraPlane.MaxY = maxY;
        if (_State == State.Dragging && TouchHelper.IsFirstPointerHeld()) MoveCamera();
    }

    /// <summary>Scrolls the board while a held piece is at a screen edge.</summary>
    public void MoveCamera()
    {
        dragSpeed = PlayGeometry.EdgeScrollStep(mainCamera.orthographicSize, pinchCameraGesture.ClampMax, pinchCameraGesture.ClampMin);
        var pointer = TouchHelper.GetFirstTouchPos();
        var screen = node.Context.Screen;
        var move = PlayGeometry.EdgeScroll(new System.Numerics.Vector2(pointer.X, pointer.Y), screen.width, screen.height, dragSpeed);
        var camera = mainCamera.transform;
        camera.position = camera.position with { X = camera.position.X + move.X, Y = camera.position.Y + move.Y };
    }

    public void InitDrag() => _State = State.Dragging;

    public void FinishDrag() => _State = State.None;

    public void OnEvent(SVGPieceEvent e)
    {
        var piece = e.payload.Kind == PayloadKind.Reference ? e.payload.AsReference<SVGPiece>() : null;
        switch (e.action)
        {
            case SVGPieceEvent.Action.BeginDrag:
            case SVGPieceEvent.Action.AutoBeginDrag:
                draggedPiece = piece;
                InitDrag();
                break;
            case SVGPieceEvent.Action.AutoEndDrag:
            case SVGPieceEvent.Action.EndDrag:
                draggedPiece = null;
                FinishDrag();
                break;
            case SVGPieceEvent.Action.FoundMapPiece:
            case SVGPieceEvent.Action.AutoFoundMapPiece:
                if (piece != null) FlyHome(piece, e.foundShape, byPlayer: e.action == SVGPieceEvent.Action.FoundMapPiece);
                draggedPiece = null;
                break;
            case SVGPieceEvent.Action.NotFoundMapPiece:
                if (PuzzleNumberOn) break;
                Paint(false);
                draggedPiece = null;
                break;
        }
    }

    public void OnEvent(GameStageEvent e)
    {
        switch (e.action)
        {
            case GameStageEvent.Action.Pause:
                if (completedMenu.IsShowing())
                {
                    AdHelper.Instance.ShowInterstitialIfReady(InterstitialAdState.Back);
                    EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.BackToChapterPage));
                }
                else
                {
                    TogglePauseDialog();
                }
                break;
            case GameStageEvent.Action.HidePauseDialog:
                TogglePauseDialog();
                break;
            case GameStageEvent.Action.RestartGame:
                Restart();
                break;
            case GameStageEvent.Action.BackToChapterPage:
                LeaveStage();
                break;
            case GameStageEvent.Action.NextGame:
                MoveOn();
                break;
            case GameStageEvent.Action.CompleteHardMode:
                FinishHardMode();
                break;
        }
    }

    public void OnEvent(SettingsEvent e)
    {
        switch (e.action)
        {
            case SettingsEvent.Action.ClickSettings:
                SetCameraGestures(false);
                break;
            case SettingsEvent.Action.HideSettings:
                SetCameraGestures(true);
                break;
            case SettingsEvent.Action.TogglePuzzleNumber:
                Paint(false);
                break;
        }
    }

    public void OnEvent(GestureEvent e)
    {
        if (e.action == GestureEvent.Action.TouchPause) touchGesture.enabled = false;
        else if (e.action == GestureEvent.Action.TouchResume) touchGesture.enabled = true;
    }

    /// <summary>
    /// Leaving for the chapter page: a finished picture no longer asks for its completion menu. The game
    /// scene calls this itself before it switches off, so it runs whichever receiver hears the event first.
    /// </summary>
    public void LeaveStage()
    {
        var record = Record();
        if (record == null || !record.IsCompleted || !record.IsShowCompletedMenu) return;
        record.IsShowCompletedMenu = false;
        GameSave.Save();
    }

    private void TogglePauseDialog()
    {
        pauseDialog.Toggle();
        SetCameraGestures(!pauseDialog.IsShow());
    }

    private void SetCameraGestures(bool on)
    {
        dragCameraGesture.enabled = on;
        pinchCameraGesture.enabled = on;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless the controller has gone or the step has changed by then.</summary>
    private TimerHandle Later(float seconds, Action action)
    {
        var token = stageToken;
        return Timers.Delay(seconds, () =>
        {
            if (IsCurrent(token)) action();
        });
    }

    private bool IsCurrent(int token) => Node.IsAlive(this) && isActiveAndEnabled && token == stageToken;

    /// <summary>The open game's progress record.</summary>
    private static GameProgress? Record() => GameHelper.GetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx);

    private static GameKind Kind => StageDocuments.CurrentKind;

    private static bool IsHard => Kind == GameKind.Hard;

    private static bool PuzzleNumberOn => GameHelper.gameData.Settings?.PuzzleNumber == true;
}
