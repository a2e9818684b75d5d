using Tessera.Engine.Assets;
using Tessera.Engine.Input;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Platform;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Data.Saving;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Scenes;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Screens.Home;
using Tessera.Game.Tests.Chapters;
using Tessera.Game.Tests.Play;
using Tessera.OwnPictures;
using Tessera.TestKit;

namespace Tessera.ChapterCaptures;

/// <summary>
/// The game started from its splash over a prepared save for each screen, led there by the events its own
/// buttons raise, and the window read once the screen has settled. One window for the whole walk, as a process
/// may have only one.
/// </summary>
internal sealed class Tour(WindowHost window, string outDir, string suffix)
{
    private const int Chapter = 1;
    private const int Hard = GameHelper.GAMES_PER_CHAPTER - 1;

    /// <summary>How far the bar of a dropped photo has come when it is shot: past the photo's decoding, short of its cutting.</summary>
    private const float ImportShotProgress = 0.3f;

    private readonly List<string> written = [];

    private IAssetSource Assets => window.Context.Assets;

    public static IReadOnlyList<string> Run(string outDir, string language, int width, int height)
    {
        IReadOnlyList<string> result = [];
        Exception? failure = null;
        var folder = Directory.CreateTempSubdirectory("tessera-chapter-captures-").FullName;
        // The window belongs to the thread that makes it; it runs the whole walk.
        var thread = new Thread(() =>
        {
            try
            {
                var options = new WindowOptions { Size = (width, height), VSync = false, FixedDeltaTime = 1f / 60f };
                using var window = new WindowHost(options, FolderAssetSource.FindDefault(), new PlainPlatformServices(folder, language));
                window.Step();
                var tour = new Tour(window, outDir, $"{language[..2]}-{Shape(width, height)}");
                tour.Walk();
                result = tour.written;
            }
            catch (Exception e)
            {
                failure = e;
            }
        }) { Name = "chapter captures" };
        thread.Start();
        thread.Join();
        Directory.Delete(folder, recursive: true);
        if (failure != null) throw new InvalidOperationException("the walk through the chapter screens failed", failure);
        return result;
    }

    /// <summary>The window's shape as a phone's is named: "9x16", "9x19.5".</summary>
    private static string Shape(int width, int height) =>
        "9x" + (9.0 * height / width).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    private void Walk()
    {
        StartAtHome(data => Finish(data, [.. Enumerable.Range(0, 13).Where(g => g != 9)], lastPlayed: 12));
        EventBus<HomeIconEvent>.Raise(new HomeIconEvent(HomeIconEvent.Action.ClickList));
        Settle(1f);
        Shot("chapter-select");

        StartAtHome(data => Finish(data, [0, 1, 2, 4, 5], lastPlayed: 5, halfway: 6));
        var page = OpenChapter();
        page.scrollSnap.GoToPanel(1);
        WaitForPanel(page);
        Shot("chapter-page-locked");

        StartAtHome(data => Finish(data, [.. Enumerable.Range(0, 7)], lastPlayed: 7, halfway: 7));
        page = OpenChapter();
        // What the game scene leaves in the save when the eighth picture is finished, then the way back from it.
        GameHelper.SetGame(Chapter, 7, Finished(7));
        GameHelper.Save();
        GameHelper.currentGameIdx = 7;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.BackToChapterPageFromCompleted));
        Settle(ChapterPage.AdvanceSeconds + page.normalStageItems[8].duration / 2f);
        Shot("chapter-unlock");

        StartAtHome(data =>
        {
            Finish(data, [.. Enumerable.Range(0, 32)], lastPlayed: Hard);
            data.ChapterProgress![Chapter - 1].GameProgress![Hard] = HalfwayHard(PlayedRecords.NearlyFinishedHard(Assets, Chapter, left: 0));
        });
        OpenChapter();
        Shot("chapter-hard");

        StartAtHome(data => Finish(data, [.. Enumerable.Range(0, GameHelper.GAMES_PER_CHAPTER)], lastPlayed: Hard));
        page = OpenChapter();
        EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickHardCompletedPage));
        var completed = SceneManager.FindObjectOfType<ChapterCompletedPage>()!;
        WaitUntil(() => completed.ShownView == ChapterCompletedPage.PuzzleView(Chapter));
        Settle(ChapterCompletedPage.TitleFadeSeconds);
        Shot("completed-puzzle");
        completed.Toggle();
        WaitUntil(() => completed.ShownView == ChapterCompletedPage.DrawingView(Chapter));
        Settle(0.5f);
        Shot("completed-drawing");
        completed.Toggle();
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.BackFromHardCompletedPage));
        Settle(0.5f);

        GameHelper.currentGameIdx = 3;
        GameHelper.currentNormalStageItem = page.GetNormalStageItem(3);
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickNormalStageItem));
        var gallery = SceneManager.FindObjectOfType<PuzzleIllustrated>()!;
        WaitUntil(() => gallery.Picture is { IsLoading: false, picture: not null });
        Settle(1f);
        Shot("gallery");

        ImportProgress();
        MyPictures();
    }

    /// <summary>A large photo dropped on the chapter list, caught while its puzzle is being made and cancelled by the back key; then a file that is no picture.</summary>
    private void ImportProgress()
    {
        StartAtHome(data => Finish(data, [0, 1, 2], lastPlayed: 2));
        EventBus<HomeIconEvent>.Raise(new HomeIconEvent(HomeIconEvent.Action.ClickList));
        Settle(1f);
        var photos = Directory.CreateTempSubdirectory("tessera-drop-capture-").FullName;
        try
        {
            var photo = Path.Combine(photos, "Harbour at dusk.jpg");
            File.WriteAllBytes(photo, FixturePhotos.Landscape(4000, 3000));
            window.Script.DropFiles(photo);
            var panel = SceneManager.FindObjectOfType<HomeController>()!.pictureDrop.panel;
            WaitUntil(() => panel.IsShowingProgress && panel.shown >= ImportShotProgress);
            Shot("import-progress");
            window.Script.KeyPress(Key.Back);
            WaitUntil(() => !panel.IsShow() && !window.Context.Background.IsBusy);

            var notes = Path.Combine(photos, "holiday notes.gif");
            File.WriteAllBytes(notes, "GIF89a"u8.ToArray());
            window.Script.DropFiles(notes);
            WaitUntil(() => panel.IsShow() && !panel.IsShowingProgress);
            Settle(0.3f);
            Shot("import-refused");
            window.Script.KeyPress(Key.Back);
            Settle(0.3f);
        }
        finally
        {
            Directory.Delete(photos, recursive: true);
        }
    }

    /// <summary>The shelf of own pictures after the chapter covers, with three drawings made into puzzles.</summary>
    private void MyPictures()
    {
        StartAtHome(data => Finish(data, [.. Enumerable.Range(0, 13).Where(g => g != 9)], lastPlayed: 12));
        ShelveOwnPictures();
        EventBus<HomeIconEvent>.Raise(new HomeIconEvent(HomeIconEvent.Action.ClickList));
        var select = SceneManager.FindObjectOfType<ChapterSelectPage>()!;
        Settle(0.2f);
        select.scrollRect.verticalNormalizedPosition = 0f;
        WaitUntil(() => select.ownPictures!.Items.Count == OwnDrawings.Count && select.ownPictures.Items.All(i => i.thumbnail is { IsLoading: false, picture: not null }));
        Settle(1f);
        Shot("my-pictures");
    }

    /// <summary>Drawings a player might make puzzles of: one finished, one under way, one not begun.</summary>
    private static readonly IReadOnlyList<(string Name, string Svg, int GroupsDone)> OwnDrawings =
    [
        ("Harbour", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300 300'><rect width='300' height='300' fill='#8ecae6'/>" +
            "<rect y='190' width='300' height='110' fill='#219ebc'/><circle cx='220' cy='80' r='40' fill='#ffb703'/>" +
            "<polygon points='60,200 240,200 210,240 90,240' fill='#8d5524'/><polygon points='150,70 150,190 220,190' fill='#fefae0'/></svg>", 99),
        ("Tulips", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300 300'><rect width='300' height='300' fill='#fefae0'/>" +
            "<rect x='70' y='150' width='12' height='150' fill='#2d6a4f'/><rect x='210' y='130' width='12' height='170' fill='#2d6a4f'/>" +
            "<ellipse cx='76' cy='130' rx='40' ry='50' fill='#e63946'/><ellipse cx='216' cy='110' rx='40' ry='50' fill='#f4a261'/>" +
            "<rect y='260' width='300' height='40' fill='#6a994e'/></svg>", 1),
        ("Kite", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300 300'><rect width='300' height='300' fill='#cdb4db'/>" +
            "<polygon points='150,30 230,130 150,230 70,130' fill='#ff006e'/><polygon points='150,30 230,130 150,130' fill='#3a86ff'/>" +
            "<circle cx='60' cy='250' r='30' fill='#ffbe0b'/></svg>", 0),
    ];

    /// <summary>The drawings made into puzzles on the shelf of the data folder, each played as far as it says.</summary>
    private static void ShelveOwnPictures()
    {
        var shelf = GameHelper.ownPictures;
        foreach (var (name, svg, groupsDone) in OwnDrawings)
        {
            var puzzle = PuzzleImport.Import(PictureFile.Of(name.ToLowerInvariant() + ".svg", System.Text.Encoding.UTF8.GetBytes(svg)), new ImportRequest(24, name));
            var picture = shelf.Add(puzzle, name.ToLowerInvariant() + ".svg");
            var stage = $"{picture.Id}/{OwnPictureShelf.PieceListName}";
            var record = StageRecords.Played(new PlayerFolderAssetSource(shelf.Folder), stage, Math.Min(groupsDone, picture.Groups));
            shelf.SetGame(picture.Id, record);
        }
        shelf.Save();
    }

    private void Finish(GameData data, IReadOnlyList<int> games, int lastPlayed, int? halfway = null)
    {
        data.TutorialStatus = TutorialStatus.AllGuideStepClear;
        PlayedRecords.Finish(data, Assets, Chapter, games);
        if (halfway is { } game) data.ChapterProgress![Chapter - 1].GameProgress![game] = PlayedRecords.NearlyFinished(Assets, Chapter, game, left: 12);
        PlayedRecords.ShowOpenGroups(data, Chapter);
        if (games.Count == GameHelper.GAMES_PER_CHAPTER)
        {
            // The story after the chapter has been told, so home opens straight away.
            data.StoryDialogFlow![1] = [0];
        }
        data.ChapterPlayInfo![Chapter - 1] = new LastPlayInfo { Chapter = Chapter, GameIdx = lastPlayed };
    }

    private GameProgress Finished(int game)
    {
        var data = GameData.FromJson(Assets.LoadText("game")!);
        PlayedRecords.Finish(data, Assets, Chapter, [game]);
        return data.ChapterProgress![Chapter - 1].GameProgress![game];
    }

    /// <summary>The hard game with its first five groups finished and the sixth under way.</summary>
    private static GameProgress HalfwayHard(GameProgress whole)
    {
        const int playing = 5;
        whole.LastGroupIdx = playing;
        whole.LastStageIdx = 0;
        whole.CompletedGroupIndexes = [.. Enumerable.Range(0, playing)];
        whole.CompletedStageIndexes = Enumerable.Range(0, playing).ToDictionary(g => g, _ => new List<int> { 0, 1 });
        return whole;
    }

    /// <summary>A fresh start of the game over the save <paramref name="prepare"/> makes, stepped until the home screen has faded in.</summary>
    private void StartAtHome(Action<GameData> prepare)
    {
        GameHelper.Configure(window.Context.Assets, window.Context.Platform);
        var data = GameData.FromJson(Assets.LoadText("game")!);
        prepare(data);
        new SaveStore(GameHelper.SaveFilePath()).Write(data);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Splash);
        // A destroyed object equals null only through its own ==, which a pattern does not use.
        WaitUntil(() => SceneManager.FindObjectOfType<HomeController>() is { } home && home.fadeImage == null
            && SceneManager.FindObjectOfType<GameSceneController>(includeInactive: true) != null);
        Settle(0.5f);
    }

    private ChapterPage OpenChapter()
    {
        EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterSelection, Chapter));
        var page = SceneManager.FindObjectOfType<ChapterPage>()!;
        WaitForPanel(page);
        return page;
    }

    private void WaitForPanel(ChapterPage page)
    {
        WaitUntil(() => !page.scrollSnap.IsSnapping && page.hardStageItem.Thumbnail is { IsLoading: false }
            && page.normalStageItems.Where(i => i.GameGroupIdx == page.scrollSnap.TargetPanel).All(i => i.Thumbnail is { IsLoading: false }));
        Settle(0.8f);
    }

    /// <summary>Steps at a window's pace until <paramref name="done"/> holds: pictures come from other threads in real time.</summary>
    private void WaitUntil(Func<bool> done)
    {
        for (var i = 0; i < 3000 && !done(); i++)
        {
            window.Step();
            Thread.Sleep(4);
        }
        if (!done()) throw new TimeoutException("a screen of the walk never settled");
    }

    private void Settle(float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++) window.Step();
    }

    private void Shot(string name)
    {
        var frame = window.ReadFrame();
        var file = Path.Combine(outDir, $"{name}-{suffix}.png");
        PngEncoder.Write(file, frame.Width, frame.Height, frame.Rgba);
        written.Add(file);
    }
}
