/*
 * Plays through the two ways to a chapter's completed page: from the chapter page of a cleared
 * chapter, and straight after finishing its hard picture. Each test seeds saved progress, goes
 * from home through the chapter list with ChapterTour, then taps and scrolls through the robot.
 * Since pages, fades and views arrive over several frames, steps wait on a condition before the
 * next tap or check. The two routes must differ in buttons, bottom padding and fade, which is what
 * most of the checks compare.
 */
using System.Numerics;
using Tessera.Engine.Input;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Chapters;

public sealed class ChapterCompletedTests : IDisposable
{
    private readonly HomeFixture game = new();
    private readonly ChapterTour tour;

    public ChapterCompletedTests() => tour = new ChapterTour(game);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each read, so a test keeps the result in a local once the page should be there.
    /// </summary>
    private ChapterCompletedPage Completed => StageRobot.Find<ChapterCompletedPage>();

    /// <summary>
    /// Waits for the outstanding writes, failing after 30 seconds, then steps two frames so the
    /// game can react before the caller looks at the toast.
    /// </summary>
    private void WaitForWrites(string what)
    {
        Assert.True(ResourceContainer.Instance.Writes.Wait(TimeSpan.FromSeconds(30)), $"{what} is not written in time");
        game.Robot.Step(2);
    }

    /// <summary>Drags the page's column up by <paramref name="distance"/> pixels, as a player scrolls to read on.</summary>
    private void ScrollUp(float distance)
    {
        // Starts low on the screen to leave room for the upward drag. The wait after the release
        // gives the scroll and the fades it sets off time to run.
        var from = new Vector2(540f, 400f);
        game.Robot.Press(from);
        game.Robot.MoveTo(from, from + new Vector2(0f, distance), 10);
        game.Robot.Release(from + new Vector2(0f, distance));
        game.Robot.Wait(1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_cleared_chapter_opens_its_completed_page_with_its_epilogue_and_both_views(int chapter)
    {
        var assets = game.Stage.Assets;
        tour.StartAtHome(data =>
        {
            foreach (var c in new[] { 1, 2 })
            {
                // Chapters count from 1 but the saved lists from 0, hence the c - 1 below. Both
                // chapters are finished whichever one the case opens.
                PlayedRecords.Finish(data, assets, c, Enumerable.Range(0, GameHelper.GAMES_PER_CHAPTER));
                PlayedRecords.ShowOpenGroups(data, c);
                data.ChapterPlayInfo![c - 1] = new LastPlayInfo { Chapter = c, GameIdx = GameHelper.GAMES_PER_CHAPTER - 1, GroupIdx = 7 };
            }
            // The stories after both chapters have been told.
            data.StoryDialogFlow ??= [];
            while (data.StoryDialogFlow.Count < 3) data.StoryDialogFlow.Add([]);
            // The loop above has padded the list to three entries, so indexes 1 and 2, one for
            // each chapter, exist even in fresh data. Index 0 is left as it was.
            data.StoryDialogFlow[1] = [0];
            data.StoryDialogFlow[2] = [0];
        });
        tour.OpenChapterList();
        tour.OpenChapter(chapter);
        Assert.Equal(ChapterPage.HardPanel, tour.Page.scrollSnap.CurrentPanel);

        tour.TapHardPicture();
        var page = Completed;
        game.Robot.Until("the completed page opens", () => page.IsShowing, 2f);
        Assert.Equal(GameScene.ChapterCompletedPage, GameHelper.currentScene);
        // The page must start almost transparent; up to 0.2 is allowed because some of the fade
        // may have run before this check.
        Assert.InRange(page.bg.alpha, 0f, 0.2f);
        // The chapter page has to stay active until the picture covers it, so both conditions are
        // awaited together.
        game.Robot.Until("its picture fades in, then the chapter page underneath steps aside", () => page.bg.alpha >= 1f && !tour.Page.IsActive(), 3f, paced: true);
        game.Robot.Until("the puzzle view arrives", () => page.ShownView == ChapterCompletedPage.PuzzleView(chapter), 20f, paced: true);
        // The expected text comes from the loaded story data, so rewriting an epilogue does not
        // break the test.
        var epilogue = GameHelper.storyData.ChapterEpilogue!["en_US"][chapter - 1];
        Assert.Equal($"Chapter 0{chapter}", page.titleText.text);
        Assert.Equal((epilogue.Title, epilogue.Content), (page.subtitleText.text, page.descText.text));
        Assert.True(page.defaultButtonContainer.activeSelf && !page.hardModeClearContainer.activeSelf);
        Assert.Equal(ChapterCompletedPage.DefaultPadding, page.contentLayoutGroup.padding.bottom);

        game.Tap(page.toggleButton);
        game.Robot.Until("the drawing view arrives", () => page.ShownView == ChapterCompletedPage.DrawingView(chapter), 20f, paced: true);
        Assert.True(page.isDrawingMode);
        // The button carries the icon of the view it leads to, not of the one on show: the puzzle
        // icon in the drawing view, and the other way round.
        Assert.EndsWith(ContentNames.PuzzleViewToggle, page.toggleImage.sprite!.name);
        game.Tap(page.toggleButton);
        game.Robot.Until("the puzzle view comes back", () => page.ShownView == ChapterCompletedPage.PuzzleView(chapter), 5f);
        Assert.EndsWith(ContentNames.DrawingViewToggle, page.toggleImage.sprite!.name);

        // Checked before scrolling; otherwise the fade-in below could not be put down to the
        // scroll.
        Assert.False(page.downButtonChild.isFadeIn, "the save button waits below the fold");
        ScrollUp(1400f);
        Assert.True(page.descTextChild.isFadeIn, "the epilogue fades in once scrolled into view");
        Assert.True(page.downButtonChild.isFadeIn && page.shareButtonChild.isFadeIn);
        game.Tap(page.downButtons[1]);
        // The tap only starts the save, so the toast and the file are checked after the writes are
        // done.
        WaitForWrites("the saved chapter picture");
        Assert.Equal("Saved", Toast.Current);
        Assert.True(File.Exists(Path.Combine(game.Stage.Folder, "Pictures", "Tessera", $"Chapter 0{chapter}-33.png")));

        game.Robot.Key(Key.Escape);
        game.Robot.Until("back on the chapter page", () => !page.IsShowing && tour.Page.IsActive() && GameHelper.currentScene == GameScene.ChapterPage, 2f);
    }

    [Fact]
    public void Finishing_the_hard_picture_by_play_leads_to_the_completed_page_and_its_button_closes_the_chapter()
    {
        var assets = game.Stage.Assets;
        tour.StartAtHome(data =>
        {
            // Finishes games 0 to 31 and leaves index 32, the hard picture, which is seeded below
            // as nearly done so that only its last pieces have to be placed.
            PlayedRecords.Finish(data, assets, 1, Enumerable.Range(0, 32));
            PlayedRecords.ShowOpenGroups(data, 1);
            data.ChapterProgress![0].GameProgress![32] = PlayedRecords.NearlyFinishedHard(assets, 1, left: 2);
            data.ChapterPlayInfo![0] = new LastPlayInfo { Chapter = 1, GameIdx = 32, GroupIdx = 7 };
        });
        tour.OpenChapterList();
        tour.OpenChapter(1);
        tour.TapHardPicture();
        game.Robot.UntilLoaded("the last stage of the hard game loads");
        game.Robot.PlaceAll("the hard picture's last pieces");
        var menu = game.Robot.Menu;
        // Being active is not enough: the tap waits for full alpha here, and again on the clear
        // panel, so it does not land in the middle of a fade.
        game.Robot.Until("the hard-mode face", () => menu.IsShowing() && menu.hardModeCompletedMenu.activeSelf && menu.group.alpha >= 1f, 20f);
        game.Tap(menu.hardModeCompletedButton);
        var panel = StageRobot.Find<HardModeClearPanel>();
        game.Robot.Until("the clear panel has faded in", () => panel.IsShowing() && panel.group.alpha >= 1f, 10f);
        game.Tap(panel.imageButton);

        var page = Completed;
        game.Robot.Until("the completed page follows the hard game", () => page.IsShowing, 3f);
        Assert.True(page.hardModeClearContainer.activeSelf && !page.defaultButtonContainer.activeSelf, "the hard-mode-clear buttons show");
        // There is no fade on this route. The background is opaque as soon as the page shows,
        // whereas from the chapter page it starts at 0.2 or less.
        Assert.Equal(1f, page.bg.alpha);
        Assert.Equal(ChapterCompletedPage.InGamePadding, page.contentLayoutGroup.padding.bottom);
        ScrollUp(1600f);
        Assert.True(page.completedChild.isFadeIn, "the close-the-chapter button has faded in");

        game.Tap(page.chapterCompletedButton);
        // Closing the chapter must lead home first; only then is the story awaited. Unlike the
        // other test, this setup does not mark the story after chapter 1 as told, so it opens.
        game.Robot.Until("home again, with the story after chapter 1", () => !page.IsShowing && game.Home.homeContainer.node.activeInHierarchy, 3f);
        var story = StageRobot.Find<Tutorial>();
        game.Robot.Until("the story after chapter 1 opens", () => story.node.activeInHierarchy, 3f);
    }
}
