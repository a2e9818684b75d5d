using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Scenes;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Xml;

namespace Tessera.Benchmarks.Screens;

/// <summary>
/// Opening chapter 1's page in the game's window, from the tap on its cover until its panel of eight and the hard
/// picture are painted and the page has faded in: the first visit imports the nine pictures, the second finds them kept. Each frame's work is
/// timed (frames are paced at 60 a second, so the imports on worker threads get their time). Goal: no frame of an
/// opening longer than 3 times its median frame (the columns at the right). The baseline is the frame the page
/// would make if it imported its nine pictures at once. Needs a display (run under xvfb-run).
/// </summary>
[Config(typeof(InWindow))]
public class ChapterPageOpenBenchmarks
{
    /// <summary>Run in this process (a process may open one window, shared by the three), each iteration once.</summary>
    public sealed class InWindow : FrameSpread.Config
    {
        public InWindow() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(10));
    }


    private const int Chapter = 1;
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly List<double> frames = [];
    private List<string> texts = [];

    [GlobalSetup]
    public void Setup() => GameWindow.Run(host =>
    {
        GameHelper.Configure(host.Context.Assets, host.Context.Platform);
        var data = GameData.FromJson(host.Context.Assets.LoadText("game")!);
        data.TutorialStatus = TutorialStatus.AllGuideStepClear;
        new SaveStore(GameHelper.SaveFilePath()).Write(data);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Splash);
        StepUntil(host, () => SceneManager.FindObjectOfType<HomeController>() is { } home && home.fadeImage == null && GameSceneLoaded);
        texts = [.. Enumerable.Range(0, GameHelper.NUMBER_OF_GAMES_PER_GROUP).Select(g => ContentNames.NormalStage(Chapter, g)).Append(ContentNames.HardStage(Chapter))
            .Select(name => host.Context.Assets.LoadText(name)!)];
        return 0;
    });

    /// <summary>A home scene of its own for each first visit: a page that has never shown the chapter.</summary>
    [IterationSetup(Target = nameof(FirstVisit))]
    public void FreshHome() => GameWindow.Run(FreshHome);

    private static int FreshHome(WindowHost host)
    {
        SceneManager.LoadScene(GameScenes.Home);
        StepUntil(host, () => SceneManager.FindObjectOfType<HomeController>() is { } home && home.fadeImage == null && GameSceneLoaded);
        return 0;
    }

    /// <summary>The page has shown the chapter once and gone back to the chapter list.</summary>
    [IterationSetup(Target = nameof(SecondVisit))]
    public void VisitedOnce() => GameWindow.Run(host =>
    {
        FreshHome(host);
        Open(host);
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.BackFromChapterPage));
        StepUntil(host, () => !Page.IsActive());
        return 0;
    });

    [Benchmark(Baseline = true)]
    public int NineImportsInOneFrame()
    {
        var vertices = 0;
        for (var i = 0; i < texts.Count; i++)
        {
            var profile = i == texts.Count - 1 ? GameHelper.GetHardListSvgSettings() : GameHelper.GetListSvgSettings();
            var picture = SvgImporter.Import(StringUtils.FormatXml(texts[i]), profile);
            ProgressPainting.Paint(picture, null);
            var mesh = new SvgPictureMesh(picture);
            mesh.Refresh(Tessera.Svg.Colors.Color.white);
            vertices += mesh.vertices.Length;
        }
        return vertices;
    }

    [Benchmark]
    public int FirstVisit() => GameWindow.Run(host => Open(host, nameof(FirstVisit)));

    [Benchmark]
    public int SecondVisit() => GameWindow.Run(host => Open(host, nameof(SecondVisit)));

    private static ChapterPage Page => SceneManager.FindObjectOfType<ChapterPage>(includeInactive: true)!;

    private static bool GameSceneLoaded => SceneManager.FindObjectOfType<GameSceneController>(includeInactive: true) != null;

    /// <summary>Taps chapter 1's cover (the event it raises) and steps until the page is painted; notes the frames when named.</summary>
    private int Open(WindowHost host, string? noted = null)
    {
        frames.Clear();
        EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterSelection, Chapter));
        var page = Page;
        var loading = SceneManager.FindObjectOfType<LoadingView>(includeInactive: true)!;
        var timer = new Stopwatch();
        bool Painted() => !loading.IsShowing && page.hardStageItem.IsStarted
            && page.normalStageItems.Where(i => i.GameGroupIdx == page.scrollSnap.TargetPanel).All(i => i.IsStarted && i.Thumbnail is { IsLoading: false });
        // The opening lasts until the page is painted and its fade-in is over, whichever is later.
        var fade = (int)Math.Ceiling(ChapterPage.FadeSeconds / FrameSeconds);
        for (var i = 0; i < 6000 && (!Painted() || i < fade); i++)
        {
            timer.Restart();
            host.Step();
            var work = timer.Elapsed.TotalSeconds;
            frames.Add(work * 1000.0);
            if (work < FrameSeconds) Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds - work));
        }
        if (!Painted()) throw new TimeoutException("the chapter page never finished painting");
        if (noted != null) FrameSpread.Note(noted, frames);
        return frames.Count;
    }

    private static void StepUntil(WindowHost host, Func<bool> done)
    {
        for (var i = 0; i < 6000 && !done(); i++)
        {
            host.Step();
            Thread.Sleep(2);
        }
        if (!done()) throw new TimeoutException("the game never reached the state the benchmark needs");
    }
}
