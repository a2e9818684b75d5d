using Tessera.Engine.Input;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Home;

/// <summary>
/// Back from a stage to a chapter page that was built for another chapter: the page is built again for the
/// chapter played, and no entry of the other chapter is ever painted with this chapter's progress.
/// </summary>
public sealed class ChapterPageReturnTests : IDisposable
{
    /// <summary>Chapter 2, game 1: small groups.</summary>
    private const int Chapter = 2;
    private const int GameIdx = 0;

    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Chapter 1 completed, a game of chapter 2 played last; the home screen drives the recording page.</summary>
    private RecordingChapterPage StartWithChapter2InProgress()
    {
        game.WriteSave(data =>
        {
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
            HomeIconsTests.CompleteChapter(data, 1);
            data.StoryDialogFlow = [[1], [1], [], []];
            data.ChapterProgress![1].GameGroupStageStatus![0] = GameStageStatus.Unlock;
            data.LastPlayInfo = new LastPlayInfo { Chapter = Chapter, GameIdx = GameIdx };
            data.ChapterPlayInfo![Chapter - 1] = data.LastPlayInfo;
        });
        game.StartAtHome();
        var page = new RecordingChapterPage();
        game.Home.chapterPage = page;
        return page;
    }

    [Fact]
    public void Continuing_a_chapter_2_game_after_visiting_chapter_1s_page_builds_the_page_for_chapter_2()
    {
        var page = StartWithChapter2InProgress();

        // The chapter selection raises this when chapter 1 is chosen on it.
        EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterSelection, 1));
        Assert.Equal((1, false, false), page.Shows.Last());
        Assert.Equal(GameScene.ChapterPage, GameHelper.currentScene);
        game.Robot.Until("the page has loaded its entries", () => !game.Robot.Loading.IsShowing, 1f);
        game.Robot.Key(Key.Escape);
        game.Robot.Key(Key.Escape);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);

        game.UntilContinuePicture("the continue picture is drawn");
        game.Tap(game.Home.continueRenderer);
        Assert.Equal((Chapter, false, true), page.Shows.Last());
        Assert.Equal(Chapter, page.chapterNum);
        game.Robot.UntilLoaded("the chapter 2 game loads");
        game.Robot.PlaceAll("the first group");
        game.Robot.Until("the completion menu shows", () => game.Robot.Menu.IsShowing() && game.Robot.Menu.group.alpha >= 1f, 10f);
        game.Tap(game.Robot.Menu.backToListButton);
        game.Robot.Until("back on the chapter page", () => page.Showing, 3f);

        var painted = Assert.Single(page.Refreshes);
        Assert.Equal(new RecordingChapterPage.Painted(Chapter, Chapter, GameIdx, painted.Progress), painted);
        Assert.NotNull(painted.Progress);
        Assert.NotEmpty(painted.Progress!.CompletedPiece!);
        Assert.Equal(GameScene.ChapterPage, GameHelper.currentScene);
    }

    [Fact]
    public void A_page_still_built_for_another_chapter_on_the_way_back_is_built_again_not_repainted()
    {
        var page = StartWithChapter2InProgress();
        game.UntilContinuePicture("the continue picture is drawn");
        game.Tap(game.Home.continueRenderer);
        game.Robot.UntilLoaded("the chapter 2 game loads");
        // The page holds another chapter's entries by the time the player comes back.
        page.BuildFor(1);
        game.Robot.PlaceAll("the first group");
        game.Robot.Until("the completion menu shows", () => game.Robot.Menu.IsShowing() && game.Robot.Menu.group.alpha >= 1f, 10f);
        game.Tap(game.Robot.Menu.backToListButton);

        Assert.Equal((Chapter, false, false), page.Shows.Last());
        Assert.Empty(page.Refreshes);
    }
}
