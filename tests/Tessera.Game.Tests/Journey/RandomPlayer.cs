using System.Globalization;
using System.Numerics;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Settings;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Journey;

/// <summary>
/// A player who does anything, drawn from one seeded source: taps on what the screen shows or anywhere, drags,
/// long presses, the wheel, the back key, settings switches, a window of a new shape, pieces dragged to their
/// places or dropped anywhere, files dropped on the window. Every choice is read from the screen and the seed alone,
/// so a host in lockstep with its background work plays the same game again for the same seed. Each action says
/// what it did.
/// </summary>
internal sealed class RandomPlayer(StageFixture stage, StageRobot robot, Random chance, IReadOnlyList<string> droppable)
{
    private static readonly (int Width, int Height)[] WindowSizes = [(1080, 1920), (1080, 2340), (720, 1280), (1200, 1600), (1920, 1080), (600, 1000), (1440, 3120)];

    private ScreenInfo Screen => stage.Host.Context.Screen;

    public string Act() => StageRobot.AdButton() is { } ad && chance.Next(2) == 0 ? CloseAd(ad) : chance.Next(100) switch
    {
        < 30 => TapWidget(),
        < 36 => TapAnywhere(),
        < 44 => Drag(),
        < 64 => PlacePiece(),
        < 68 => DropPieceAnywhere(),
        < 74 => LongPress(),
        < 79 => Wheel(),
        < 87 => BackKey(),
        < 92 => SettingsSwitch(),
        < 94 => Resize(),
        < 95 => DropFile(),
        _ => Wait(),
    };

    /// <summary>Widgets that take taps where the screen shows them: their middle is on the screen and nothing lies over it.</summary>
    public List<Component> TappableWidgets()
    {
        var shown = new List<Component>();
        foreach (var handler in Node.FindObjectsOfType<IPointerClickHandler>())
        {
            if (handler is not Behaviour { isActiveAndEnabled: true } widget || widget.transform is not RectTransform rect) continue;
            if (widget is Selectable selectable && !selectable.IsInteractable()) continue;
            var at = StageRobot.ScreenOf(rect);
            if (!OnScreen(at)) continue;
            var hits = EventSystem.current.RaycastAll(at);
            if (hits.Count > 0 && (hits[0].graphic.transform == rect || hits[0].graphic.transform.IsChildOf(rect))) shown.Add(widget);
        }
        return shown;
    }

    private string TapWidget()
    {
        var widgets = TappableWidgets();
        if (widgets.Count == 0) return TapAnywhere();
        var widget = widgets[chance.Next(widgets.Count)];
        var at = StageRobot.ScreenOf((RectTransform)widget.transform);
        robot.Tap(at);
        return $"tap {widget.name} ({widget.GetType().Name}) at {Show(at)}";
    }

    /// <summary>An ad takes every tap but the one on its button: half of the time the player takes that.</summary>
    private string CloseAd(RectTransform button)
    {
        robot.Tap(button);
        return "ad: tap its button";
    }

    private string TapAnywhere()
    {
        var at = AnyPoint();
        robot.Tap(at);
        return $"tap at {Show(at)}";
    }

    private string Drag()
    {
        var from = AnyPoint();
        var to = AnyPoint();
        var frames = chance.Next(2, 25);
        robot.Press(from);
        robot.MoveTo(from, to, frames);
        robot.Release(to);
        return $"drag {Show(from)} to {Show(to)} in {frames} frames";
    }

    private string LongPress()
    {
        var widgets = TappableWidgets();
        var at = widgets.Count > 0 && chance.Next(2) == 0 ? StageRobot.ScreenOf((RectTransform)widgets[chance.Next(widgets.Count)].transform) : AnyPoint();
        var seconds = 0.4f + (float)chance.NextDouble() * 1.2f;
        robot.Press(at);
        robot.Wait(seconds);
        robot.Release(at);
        return $"long press at {Show(at)} for {seconds.ToString("0.00", CultureInfo.InvariantCulture)} s";
    }

    private string Wheel()
    {
        var at = AnyPoint();
        var delta = (chance.Next(2) == 0 ? -1f : 1f) * chance.Next(1, 4);
        stage.Host.PointerMove(at.X, at.Y);
        robot.Step();
        stage.Host.Wheel(delta);
        robot.Step();
        return $"wheel {delta} at {Show(at)}";
    }

    private string BackKey()
    {
        robot.Key(Key.Escape);
        return "back key";
    }

    /// <summary>Opens the settings where their button shows, flips one switch, and closes them again half of the time.</summary>
    private string SettingsSwitch()
    {
        var widgets = TappableWidgets();
        var opener = widgets.FirstOrDefault(w => w.GetComponent<SettingsButton>() != null);
        if (opener == null) return TapWidget();
        robot.Tap((RectTransform)opener.transform);
        robot.Wait(0.6f);
        var switches = TappableWidgets().OfType<SettingsOption>().ToList();
        if (switches.Count == 0) return "settings: no switch shows";
        var flipped = switches[chance.Next(switches.Count)];
        robot.Tap((RectTransform)flipped.transform);
        robot.Wait(0.4f);
        var close = chance.Next(2) == 0;
        if (close) robot.Key(Key.Escape);
        return $"settings: flip {flipped.name}{(close ? ", then back" : "")}";
    }

    private string Resize()
    {
        var (width, height) = WindowSizes[chance.Next(WindowSizes.Length)];
        stage.Host.Resize(width, height);
        robot.Step(2);
        return $"window {width}x{height}";
    }

    /// <summary>Drops one of the files a player may drag onto the window: a drawing, a photo, or a file that is no picture.</summary>
    private string DropFile()
    {
        var file = droppable[chance.Next(droppable.Count)];
        stage.Host.Script.DropFiles(file);
        robot.Step();
        return $"dropped {Path.GetFileName(file)} on the window";
    }

    private string Wait()
    {
        var seconds = 0.1f + (float)chance.NextDouble() * 2.9f;
        robot.Wait(seconds);
        return $"wait {seconds.ToString("0.00", CultureInfo.InvariantCulture)} s";
    }

    /// <summary>In a stage ready for play: drags a piece of the tray onto its place on the board.</summary>
    private string PlacePiece()
    {
        if (PieceAtRest() is not { } piece) return TapWidget();
        return robot.TryDropOnPlace(piece) ? $"place piece {piece.name}" : $"piece {piece.name} did not lift";
    }

    private string DropPieceAnywhere()
    {
        if (PieceAtRest() is not { } piece) return Drag();
        var pressed = robot.LiftByHold(piece);
        var to = AnyPoint();
        robot.MoveTo(pressed, to, chance.Next(3, 15));
        robot.Release(to);
        return $"drop piece {piece.name} at {Show(to)}";
    }

    /// <summary>A piece of the tray that rests in its slot on the screen, in a stage where nothing covers the tray.</summary>
    private SVGPiece? PieceAtRest()
    {
        var game = Node.FindObjectsOfType<GameController>().FirstOrDefault();
        if (game == null || !game.IsStepReady || robot.Loading.IsShowing || robot.Menu.IsShowing() || StageRobot.AdButton() != null) return null;
        if (Node.FindObjectsOfType<ChoiceDialog>().Any(d => d.IsShow())) return null;
        var resting = robot.TrayPieces().Where(p => p.IsUsable && !p.isLeftBusy && !p.isRightBusy && !p.isAnimated && OnScreen(robot.ScreenOf(p))).ToList();
        return resting.Count == 0 ? null : resting[chance.Next(resting.Count)];
    }

    private Vector2 AnyPoint() => new(chance.Next(Screen.width), chance.Next(Screen.height));

    private bool OnScreen(Vector2 at) => at.X >= 0f && at.Y >= 0f && at.X < Screen.width && at.Y < Screen.height;

    private static string Show(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"({at.X:0}, {at.Y:0})");
}
