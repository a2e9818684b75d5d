using Tessera.Engine.Input;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Tests.Chapters;
using Tessera.Game.Tests.Play;
using Tessera.Svg.Model;

namespace Tessera.Game.Tests.Home;

/// <summary>
/// A game of chapter 2 entered from home after chapter 1's page was visited: back on the chapter page, the page is
/// chapter 2's. No entry shows a chapter-1 picture, the one just played is painted from chapter 2's record, and an
/// entry tapped starts a game of chapter 2.
/// </summary>
public sealed class ChapterPageReturnTests : IDisposable
{
    private const int Chapter = 2;
    private const int GameIdx = 0;

    private readonly HomeFixture game = new();
    private readonly ChapterTour tour;

    public ChapterPageReturnTests() => tour = new ChapterTour(game);

    public void Dispose() => game.Dispose();

    /// <summary>Chapter 1 finished and its story told, chapter 2's first game played last (and finished, when asked).</summary>
    private void StartWithChapter2Played(bool finished)
    {
        var assets = game.Stage.Assets;
        tour.StartAtHome(data =>
        {
            PlayedRecords.Finish(data, assets, 1, Enumerable.Range(0, GameHelper.GAMES_PER_CHAPTER));
            PlayedRecords.ShowOpenGroups(data, 1);
            data.StoryDialogFlow = [[1], [1], [], []];
            data.ChapterProgress![Chapter - 1].GameGroupStageStatus![0] = GameStageStatus.Unlock;
            if (finished) PlayedRecords.Finish(data, assets, Chapter, [GameIdx]);
            data.LastPlayInfo = new LastPlayInfo { Chapter = Chapter, GameIdx = GameIdx };
            data.ChapterPlayInfo![Chapter - 1] = data.LastPlayInfo;
        });
    }

    /// <summary>Chapter 1's page opened from the chapter list, as a player visits it, and left again for home.</summary>
    private void VisitChapter1()
    {
        tour.OpenChapterList();
        tour.OpenChapter(1);
        AssertShows(1, "chapter 1's own page");
        game.Robot.Key(Key.Escape);
        game.Robot.Until("back on the chapter list", () => tour.Select.IsShowing && !tour.Page.IsActive(), 3f);
        game.Robot.Key(Key.Escape);
        game.Robot.Until("back home", () => GameHelper.currentScene == GameScene.Home && !tour.Select.IsShowing, 3f);
        game.Robot.Wait(0.6f);
    }

    /// <summary>Plays the group the stage opened on and leaves by the completion menu's list button.</summary>
    private void PlayAGroupAndGoBackToTheList()
    {
        game.Robot.UntilLoaded("the chapter 2 game loads");
        Assert.Equal((Chapter, GameIdx), (GameHelper.currentChapterNum, GameHelper.currentGameIdx));
        game.Robot.PlaceAll("the first group");
        game.Robot.Until("the completion menu shows", () => game.Robot.Menu.IsShowing() && game.Robot.Menu.group.alpha >= 1f, 10f);
        game.Tap(game.Robot.Menu.backToListButton);
        game.Robot.Until("back on the chapter page", () => tour.Page.IsActive() && GameHelper.currentScene == GameScene.ChapterPage, 5f);
        tour.WaitForPage("the page has painted its panel");
    }

    /// <summary>Every entry of the page shows only pictures of <paramref name="chapter"/>: those of another chapter it keeps stay hidden.</summary>
    private void AssertShows(int chapter, string step)
    {
        Assert.True(tour.Page.chapterNum == chapter, $"{step}: the page is chapter {tour.Page.chapterNum}'s");
        foreach (var item in tour.Page.Items)
        {
            var shown = item.pictureArea.GetComponentsInChildren<Tessera.Game.Services.Pictures.SVGThumbnail>().Select(t => t.Stage?.Chapter);
            Assert.True(shown.All(c => c == chapter), $"{step}: entry {item.GameIdx} shows a picture of chapter(s) {string.Join(", ", shown)}");
        }
    }

    /// <summary>The pieces an entry's picture shows in colour are exactly the ones the saved record of that chapter's game placed.</summary>
    private void AssertPaintedFromTheSave(StageItem item)
    {
        var record = game.Robot.SavedGame(Chapter, item.GameIdx);
        Assert.NotNull(record);
        Assert.NotEmpty(record.CompletedPiece!);
        var coloured = item.Thumbnail!.picture!.layers
            .Select(l => l.shapes.FirstOrDefault(s => s.type == SvgShapeType.Fill))
            .Where(s => s != null && s.fill.color != GameHelper.stageDefaultFillColor)
            .Select(s => s!.pieceIndex).ToHashSet();
        Assert.Equal(record.CompletedPiece!.Keys.ToHashSet(), coloured);
    }

    /// <summary>Another game of the page, tapped: it is chapter 2's game that starts, and the save says so.</summary>
    private void AssertAnEntryStartsAChapter2Game()
    {
        var next = tour.Item(GameIdx + 1);
        game.Tap(next);
        game.Robot.UntilLoaded("the tapped entry's game loads");
        Assert.Equal((Chapter, GameIdx + 1), (GameHelper.currentChapterNum, GameHelper.currentGameIdx));
        var last = game.Saved().LastPlayInfo!;
        Assert.Equal((Chapter, GameIdx + 1), (last.Chapter, last.GameIdx));
    }

    [Fact]
    public void Continuing_a_chapter_2_game_after_visiting_chapter_1s_page_comes_back_to_chapter_2s_page()
    {
        StartWithChapter2Played(finished: false);
        VisitChapter1();

        game.UntilContinuePicture("the continue picture is drawn");
        game.Tap(game.Home.continueRenderer);
        PlayAGroupAndGoBackToTheList();

        AssertShows(Chapter, "back from the continued game");
        AssertPaintedFromTheSave(tour.Item(GameIdx));
        AssertAnEntryStartsAChapter2Game();
    }

    [Fact]
    public void Replaying_a_finished_chapter_2_game_from_its_gallery_page_comes_back_to_chapter_2s_page()
    {
        StartWithChapter2Played(finished: true);
        VisitChapter1();

        game.UntilContinuePicture("the continue picture is drawn");
        game.Tap(game.Home.continueRenderer);
        var gallery = StageRobot.Find<PuzzleIllustrated>();
        game.Robot.Until("the finished game's gallery page opens", () => gallery.IsShowing && GameHelper.currentScene == GameScene.PuzzleIllustratedPage, 3f);
        game.Robot.Wait(1f);
        game.Tap(gallery.replayButton);
        var replay = StageRobot.Find<ReplayDialog>();
        Assert.True(replay.IsShow(), "play again asks first");
        game.Tap(replay.okButton);
        PlayAGroupAndGoBackToTheList();

        AssertShows(Chapter, "back from the replayed game");
        AssertPaintedFromTheSave(tour.Item(GameIdx));
        AssertAnEntryStartsAChapter2Game();
    }
}
