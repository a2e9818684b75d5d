using System.Diagnostics;
using Tessera.Engine.Assets;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Platform;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Scenes;
using Tessera.Game.Screens.Home;

namespace Tessera.Benchmarks.Play;

/// <summary>
/// The frames of opening the largest normal game in a window, each timed, against the median frame of
/// play once it is open. The game starts at its splash as the executable starts it; once the home screen
/// is up with the game scene loaded behind it, the stage is opened as its gallery entry opens it. Goal:
/// no frame of the opening longer than 3 times that median (the tray fills over frames; it never freezes
/// the window). Run with the "frames" command; needs a display.
/// </summary>
public static class OpeningFrames
{
    public const double Goal = 3.0;
    private const int Width = 540;
    private const int Height = 960;
    private const int PlayFrames = 300;

    /// <summary>The piece canvas's scale at the game's layout: its camera shows CanvasCameraSize over a 1920-unit canvas.</summary>
    public static float PieceCanvasScale => 2f * GameSceneBuilder.CanvasCameraSize / GameHelper.WIDE_CANVAS_HEIGHT;

    public static int Run()
    {
        var assets = FolderAssetSource.FindDefault();
        var folder = PlayStage.PrepareSave(assets);
        try
        {
            return Measure(assets, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Measure(IAssetSource assets, string folder)
    {
        var (chapter, game) = PlayStage.LargestNormalGame(assets);
        PlayStage.FreshAfterTheTutorial(chapter, game);
        using var host = new WindowHost(new WindowOptions { Size = (Width, Height), VSync = false, FixedDeltaTime = 1f / 60f, ScriptedInput = true },
            assets, new PlainPlatformServices(folder));
        host.Started += () =>
        {
            GameHelper.Configure(host.Context.Assets, host.Context.Platform);
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.Splash);
        };
        var clock = new Stopwatch();
        double Frame()
        {
            clock.Restart();
            host.Step();
            return clock.Elapsed.TotalMilliseconds;
        }

        for (var i = 0; i < 3000 && !AtHome(); i++) host.Step();
        if (!AtHome()) throw new InvalidOperationException("the home screen did not come up");
        host.Step(60);

        GameHelper.currentChapterNum = chapter;
        GameHelper.currentGameIdx = game;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickNormalStageItem));
        var opening = new List<double>();
        while (!PlayStage.IsReady && opening.Count < 5000) opening.Add(Frame());
        for (var i = 0; i < 10; i++) opening.Add(Frame());
        var play = Enumerable.Range(0, PlayFrames).Select(_ => Frame()).Order().ToList();
        var median = play[PlayFrames / 2];
        var longest = opening.Max();
        var ratio = longest / median;
        Console.WriteLine($"chapter {chapter}, game {game + 1}: {opening.Count} frames to open, the longest {longest:0.00} ms; median frame of play {median:0.00} ms");
        Console.WriteLine($"longest opening frame / median frame of play = {ratio:0.00} (goal at most {Goal:0.0}): {(ratio <= Goal ? "met" : "missed")}");
        return ratio <= Goal ? 0 : 1;
    }

    /// <summary>The home screen has faded in (its cover is gone) and the game scene is loaded behind it.</summary>
    private static bool AtHome() =>
        SceneManager.FindObjectOfType<HomeController>() is { } home && home.fadeImage == null
        && SceneManager.FindObjectOfType<GameSceneController>(includeInactive: true) != null;
}
