using System.Numerics;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;

namespace Tessera.Game.Tests.Play;

/// <summary>
/// Plays a stage as a player would: it reads where pieces and places are on the screen, and moves the
/// pointer (press, drag, release), the wheel and the keys. Each step has a name, so a test that fails
/// says which step broke.
/// </summary>
internal sealed class StageRobot(StageFixture stage)
{
    public const float HoldSeconds = 0.3f;

    /// <summary>How long a held piece may take to come up out of the tray.</summary>
    public const float LiftSeconds = 2f;

    public GameController Game => Find<GameController>();
    public PieceImageContainer Tray => Find<PieceImageContainer>();
    public SVGContainer Board => Find<SVGContainer>();
    public CompletedMenu Menu => Find<CompletedMenu>();
    public HintButton HintButton => Find<HintButton>();
    public LoadingView Loading => Find<LoadingView>();

    public static T Find<T>() where T : class =>
        SceneManager.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scenes");

    /// <summary>The button of the sponsor card on screen (an ad, which takes all input while it shows), or null.</summary>
    public static RectTransform? AdButton() =>
        Node.FindObjectsOfType<Canvas>(includeInactive: true).FirstOrDefault(c => c.name == "Sponsor Card" && c.node.activeInHierarchy)
            ?.transform.Find("Button") as RectTransform;

    public void Step(int frames = 1) => stage.Host.Step(frames);

    public void Wait(float seconds) => stage.Host.StepSeconds(seconds);

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds; fails naming the step when it does not within the time.
    /// <paramref name="paced"/> frames wait as a window's do, for what is done off the main thread (loading) takes real time;
    /// a host in lockstep with its background work has waited for it already.
    /// </summary>
    public void Until(string step, Func<bool> done, float seconds = 30f, bool paced = false)
    {
        if (!Within(seconds, done, paced)) throw new TimeoutException($"step '{step}' did not happen within {seconds} s of game time");
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, for at most <paramref name="seconds"/> of game time; whether it came to hold.</summary>
    public bool Within(float seconds, Func<bool> done, bool paced = false)
    {
        var frames = (int)(seconds / stage.Host.FixedDeltaTime);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
            if (paced && !stage.Host.LockstepBackground) Thread.Sleep(TimeSpan.FromSeconds(stage.Host.FixedDeltaTime));
        }
        return done();
    }

    /// <summary>Waits until the step's tray is filled and the board drawn: the loading view has gone.</summary>
    public void UntilLoaded(string step) =>
        Until(step, () => Game.IsStepReady && !Loading.IsShowing, 60f, paced: true);

    public SVGPiece[] TrayPieces() => Tray.GetPieces();

    /// <summary>The piece's centre on the screen.</summary>
    public Vector2 ScreenOf(SVGPiece piece)
    {
        var point = piece.pieceCamera.WorldToScreenPoint(piece.rt.position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The centre of a rectangle of any canvas on the screen.</summary>
    public static Vector2 ScreenOf(RectTransform rect)
    {
        var canvas = rect.GetComponentInParent<Canvas>(includeInactive: true)!.rootCanvas;
        var world = rect.TransformPoint(new Vector3(rect.rect.center, 0f));
        if (canvas.renderMode == RenderMode.ScreenSpaceOverlay || canvas.worldCamera == null) return new Vector2(world.X, world.Y);
        var screen = canvas.worldCamera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The piece's place read off the board: its filled shape of the step with the piece's number.</summary>
    public Tessera.Svg.Model.SvgShape PlaceOf(SVGPiece piece) =>
        Board.renderer.picture!.layers.SelectMany(l => l.shapes)
            .First(s => s.type == Tessera.Svg.Model.SvgShapeType.Fill && Board.IsCurrent(s) && s.groupInPieceIndex == piece.pieceGroupName);

    /// <summary>The number labels of the board's current step, read off the picture the board draws.</summary>
    public IEnumerable<Tessera.Svg.Model.SvgShape> StepLabels() =>
        Board.renderer.picture!.layers.SelectMany(l => l.shapes)
            .Where(s => Board.IsCurrent(s) && s.groupInPieceIndex.StartsWith("text-", StringComparison.Ordinal));

    /// <summary>A point of the board picture on the screen.</summary>
    public Vector2 ScreenOfBoard(Vector2 picturePoint)
    {
        var world = Board.renderer.transform.TransformPoint(new Vector3(picturePoint, 0f));
        var screen = Board.mainCamera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public Vector2 PlaceScreen(SVGPiece piece) => ScreenOfBoard(PlaceOf(piece).bounds.center);

    public void Press(Vector2 at)
    {
        stage.Host.PointerDown(at.X, at.Y);
        Step();
    }

    /// <summary>Moves the held pointer to <paramref name="to"/> in even steps, a frame each.</summary>
    public void MoveTo(Vector2 from, Vector2 to, int frames = 8)
    {
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            stage.Host.PointerMove(p.X, p.Y);
            Step();
        }
    }

    public void Release(Vector2 at)
    {
        stage.Host.PointerUp(at.X, at.Y);
        Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Tap(RectTransform rect) => Tap(ScreenOf(rect));

    /// <summary>
    /// Taps a widget where the screen shows it: its middle must lie on the screen, and what takes taps there
    /// first must be the widget or a part of it. Otherwise the step fails, naming what is in the way.
    /// </summary>
    public void TapShown(string step, Transform widget)
    {
        var at = ScreenOf((RectTransform)widget);
        var screen = stage.Host.Context.Screen;
        if (at.X < 0f || at.Y < 0f || at.X >= screen.width || at.Y >= screen.height)
            throw new InvalidOperationException($"step '{step}': {widget.name} is off the screen, at {at}");
        var hits = EventSystem.current.RaycastAll(at);
        if (hits.Count == 0) throw new InvalidOperationException($"step '{step}': nothing takes a tap on {widget.name} at {at}");
        var top = hits[0].graphic.transform;
        if (top != widget && !top.IsChildOf(widget))
            throw new InvalidOperationException($"step '{step}': {top.name} (of {top.root.name}) lies over {widget.name} at {at}");
        Tap(at);
    }

    public void TapShown(string step, Behaviour widget) => TapShown(step, widget.transform);

    public void Key(Key key)
    {
        stage.Host.KeyPress(key);
        Step();
    }

    /// <summary>Lifts a piece by holding it still: pressed where the grip asks, held 0.3 s.</summary>
    public Vector2 LiftByHold(SVGPiece piece, Vector2 grip = default)
    {
        var at = ScreenOf(piece) - grip;
        Press(at);
        Wait(HoldSeconds);
        return at;
    }

    /// <summary>
    /// Drags a piece of the tray onto its place on the board and lets go. The grip is chosen so the finger
    /// stays away from the screen's edges (which would scroll the board) while the piece sits on its place.
    /// </summary>
    public void DropOnPlace(SVGPiece piece)
    {
        if (!TryDropOnPlace(piece)) throw new TimeoutException($"step 'lift piece {piece.name}' did not happen within {LiftSeconds} s of game time");
    }

    /// <summary>As <see cref="DropOnPlace"/>; false, with the pointer let go where it was pressed, when the piece did not lift.</summary>
    public bool TryDropOnPlace(SVGPiece piece)
    {
        var screen = stage.Host.Context.Screen;
        var liftedAbove = new Vector2(0f, PlayGeometry.LiftHeight(1f) * piece.canvas.scaleFactor);
        var place = PlaceScreen(piece);
        var finger = place - liftedAbove;
        var safeLeft = 0.12f * screen.width + 24f;
        var safeRight = 0.88f * screen.width - 24f;
        var grip = new Vector2(finger.X < safeLeft ? finger.X - safeLeft : finger.X > safeRight ? finger.X - safeRight : 0f, 0f);
        var pressed = LiftByHold(piece, grip);
        if (!Within(LiftSeconds, () => !piece.isAnimated && SVGPiece.draggingPiece == piece))
        {
            Release(pressed);
            return false;
        }
        var lift = ScreenOf(piece) - pressed;
        var target = PlaceScreen(piece) - lift;
        MoveTo(pressed, target);
        for (var i = 0; i < 4; i++)
        {
            var off = PlaceScreen(piece) - ScreenOf(piece);
            if (off.Length() < 2f) break;
            target += off;
            stage.Host.PointerMove(target.X, target.Y);
            Step();
        }
        Release(target);
        return true;
    }

    /// <summary>Places every piece of the step, always the first of the row, until the tray is empty.</summary>
    public void PlaceAll(string step)
    {
        var placed = 0;
        while (TrayPieces().Length > 0)
        {
            var piece = TrayPieces()[0];
            Until($"{step}: piece {piece.name} at rest in its slot", () => !piece.isLeftBusy && !piece.isRightBusy && piece.IsUsable, 3f);
            DropOnPlace(piece);
            Until($"{step}: piece {piece.name} found its place", () => !TrayPieces().Contains(piece), 2f);
            placed++;
            if (placed > 200) throw new InvalidOperationException($"{step}: the tray never empties");
        }
    }

    /// <summary>
    /// Plays the open game group by group (step by step in the hard game), taking each running face's next
    /// button, until a face that does not go on shows: the finished face, or the hard-mode face.
    /// </summary>
    public void PlayToTheEnd(string game)
    {
        for (var steps = 0; steps < 64; steps++)
        {
            UntilLoaded($"{game}: a step loads");
            var step = GameHelper.currentGameIdx == GameHelper.GetHardGameIdx()
                ? $"{game}, group {Game.currentGroupIndex + 1} stage {Game.currentStageIndex + 1}"
                : $"{game}, group {Game.currentGroupIndex + 1}";
            PlaceAll(step);
            Until($"{step}: its menu", () => Menu.IsShowing() && Menu.group.alpha >= 1f, 15f);
            if (!Menu.runningMenu.activeSelf) return;
            TapShown($"{step}: next", Menu.nextButton);
            Until($"{step}: the menu closes", () => !Menu.IsShowing(), 3f);
        }
        throw new InvalidOperationException($"{game} never shows its finished face");
    }

    /// <summary>The save file as it is on disk.</summary>
    public GameData Saved() => GameData.FromEncryptJson(File.ReadAllBytes(stage.SavePath));

    public GameProgress? SavedGame(int chapter, int gameIdx) =>
        Saved().ChapterProgress![chapter - 1].GameProgress!.GetValueOrDefault(gameIdx);
}

internal static class ButtonScreen
{
    public static RectTransform rectTransform(this Tessera.Engine.Widgets.Button button) => (RectTransform)button.transform;
}
