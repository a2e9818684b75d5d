/*
 * Checks what the home screen's icons and buttons show for a given save, and which events a tap on
 * them raises. A test that needs progress writes it before the start, often through
 * CompleteChapter, then reads the widgets from the home controller. An EventLog registers itself
 * when constructed and hears only later events, so it is created after the start and before the
 * taps it should record.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Home;

/// <summary>The icons and buttons of the home screen: what a tap asks for, what a drag does not, and what they show.</summary>
public sealed class HomeIconsTests : IDisposable
{
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Every game of a chapter completed (and so cleared) in the save.</summary>
    internal static void CompleteChapter(GameData data, int chapter)
    {
        // Chapters count from 1 and the list from 0, so chapter 2 is entry 1. The change is made
        // in the data passed in and reaches the disk only when the caller's WriteSave stores it.
        var games = data.ChapterProgress![chapter - 1].GameProgress!;
        // Completion rests on the two flags alone: the piece and group records are empty
        // collections, not a replay of real play.
        for (var i = 0; i < GameHelper.GAMES_PER_CHAPTER; i++)
            games[i] = new GameProgress { IsCompleted = true, IsClear = true, Hint = 3, CompletedPiece = [], CompletedGroupIndexes = [], CompletedStageIndexes = [] };
    }

    [Fact]
    public void Each_icon_asks_for_its_screen_and_continue_with_nothing_played_keeps_the_home_screen()
    {
        game.StartAtHomeAfterTheTutorial();
        var home = game.Home;
        var log = new EventLog();

        // This tap opens nothing, yet it still raises ClickContinue, which the list compared below
        // expects first.
        game.Tap(home.continueRenderer);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);
        Assert.True(home.homeContainer.node.activeInHierarchy, "with nothing played, home stays");
        Assert.True(home.homePinchCamera.enabled && home.homeDragCamera.enabled, "and can still be dragged");
        game.Tap(home.listIcon);
        Assert.Equal(GameScene.ChapterSelectPage, GameHelper.currentScene);
        Assert.False(home.homeContainer.node.activeInHierarchy, "the chapter list takes the screen");
        game.Robot.Key(Tessera.Engine.Input.Key.Escape);
        game.Robot.Until("back home from the chapter list", () => home.homeContainer.node.activeInHierarchy, 2f);
        game.Robot.Wait(0.6f);

        game.Tap(StageRobot.Find<StoryIcon>());
        // Compares the whole sequence, so each of the three taps must raise exactly one icon
        // event, in order, and the Escape in between must raise none.
        Assert.Equal(
            [HomeIconEvent.Action.ClickContinue, HomeIconEvent.Action.ClickList, HomeIconEvent.Action.ClickStory],
            log.Of<HomeIconEvent>().Select(e => e.action));
        Assert.Equal(GameScene.ChapterStoryList, GameHelper.currentScene);
        // Negating the "or" requires both cameras to be disabled, whereas the earlier check
        // required both to be enabled.
        Assert.False(home.homePinchCamera.enabled || home.homeDragCamera.enabled, "the story log holds the camera still");
    }

    [Fact]
    public void A_drag_of_more_than_twenty_pixels_over_an_icon_is_no_tap()
    {
        game.StartAtHomeAfterTheTutorial();
        var log = new EventLog();
        var at = StageRobot.ScreenOf((RectTransform)StageRobot.Find<StoryIcon>().transform);
        game.Robot.Press(at);
        // The pointer goes 21 pixels out and is released at (12, 18), about 21.6 pixels from the
        // press. Neither axis passes 20 at the release, but the straight-line distance does.
        game.Robot.MoveTo(at, at + new Vector2(21f, 0f), 3);
        game.Robot.MoveTo(at + new Vector2(21f, 0f), at + new Vector2(12f, 18f), 3);
        game.Robot.Release(at + new Vector2(12f, 18f));
        Assert.Empty(log.Of<HomeIconEvent>());

        game.Robot.Wait(0.5f);
        game.Robot.Press(at);
        // An offset of (14, 12) is about 18.4 pixels, under the limit, so this one counts as a
        // tap. The log was empty until now, so the single event belongs to this gesture.
        game.Robot.MoveTo(at, at + new Vector2(14f, 12f), 3);
        game.Robot.Release(at + new Vector2(14f, 12f));
        Assert.Single(log.Of<HomeIconEvent>());
    }

    /// <summary>
    /// The picture follows how many chapters are cleared, not which ones: clearing 1 and 3 gives
    /// the ch-02 picture, because two are done.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "Home/main-btn-history-non", "Select/main_btn_history_non_select")]
    [InlineData(new[] { 1 }, "Home/main-btn-history-ch-01", "Select/main_btn_history_ch01_select")]
    [InlineData(new[] { 1, 3 }, "Home/main-btn-history-ch-02", "Select/main_btn_history_ch02_select")]
    public void The_list_icon_counts_the_fully_cleared_chapters(int[] cleared, string picture, string pressed)
    {
        game.WriteSave(data =>
        {
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
            foreach (var chapter in cleared) CompleteChapter(data, chapter);
            // The same in every case, so only the cleared chapters differ between the runs.
            data.StoryDialogFlow = [[1], [1], [1], [1]];
        });
        game.StartAtHome();
        var icon = game.Home.listIcon;
        Assert.Equal(picture, icon.image.sprite?.name);
        Assert.Equal(picture, icon.highlight.defaultSprite?.name);
        Assert.Equal(pressed, icon.highlight.highlightedSp?.name);

        var at = StageRobot.ScreenOf((RectTransform)icon.transform);
        game.Robot.Press(at);
        Assert.Equal(pressed, icon.image.sprite?.name);
        Assert.Equal(HighlightedUI.PressedAlpha, icon.label.color.a);
        game.Robot.Release(at);
        Assert.Equal(picture, icon.image.sprite?.name);
        // The picture returns as soon as the press ends, but the label needs ReleaseSeconds to get
        // back to full alpha.
        game.Robot.Wait(HighlightedUI.ReleaseSeconds);
        Assert.Equal(1f, icon.label.color.a);
    }

    [Fact]
    public void A_cleared_chapter_shows_its_finished_picture_instead_of_the_continue_picture()
    {
        game.WriteSave(data =>
        {
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
            CompleteChapter(data, 1);
            data.StoryDialogFlow = [[1], [1], [], []];
            // A last played game is recorded, yet the finished picture takes the place of the
            // continue picture and the text names the chapter as complete instead of a puzzle
            // number.
            data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = 32, GroupIdx = 7 };
        });
        game.StartAtHome();
        var home = game.Home;
        Assert.True(home.hardClearContinue.node.activeSelf);
        Assert.False(home.continueRenderer.node.activeSelf);
        Assert.Equal(ContentNames.ClearedContinue(1), home.hardClearContinue.image.sprite?.name);
        Assert.False(home.continueFrame.activeSelf, "the cleared picture brings its own frame");
        Assert.Equal("Chapter 1 · Complete", home.continueInfo.text);
    }

    [Fact]
    public void A_chapter_just_opened_gets_its_start_button_and_its_first_group_unlocked()
    {
        game.WriteSave(data =>
        {
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
            CompleteChapter(data, 1);
            data.StoryDialogFlow = [[1], [2], [], []];
        });
        game.StartAtHome();
        var button = game.Home.homeChapterButton;
        Assert.True(button.node.activeSelf);
        Assert.Equal("Start Chapter 2", button.text.text);
        Assert.False(button.IsComingSoon);
        // Index 1 is chapter 2 and index 0 its first group. The save is read back before the
        // button is tapped, so the unlock comes from starting the game and not from the tap.
        Assert.Equal(GameStageStatus.Unlock, game.Saved().ChapterProgress![1].GameGroupStageStatus![0]);

        var log = new EventLog();
        game.Tap(button);
        // Exactly one event of this action may be raised, though other chapter events are allowed;
        // its payload is the chapter number counted from 1, not a list index.
        Assert.Equal(2, log.Of<ChapterEvent>().Single(e => e.action == ChapterEvent.Action.ClickChapterSelectionFromHome).payload.AsInt());
    }

    [Fact]
    public void A_chapter_not_released_yet_is_announced_and_refused_with_a_toast()
    {
        game.WriteSave(data =>
        {
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
            // With chapters 1 and 2 complete, the next one to offer is chapter 3, which the button
            // announces instead of opening.
            CompleteChapter(data, 1);
            CompleteChapter(data, 2);
            data.StoryDialogFlow = [[1], [2], [3], []];
        });
        game.StartAtHome();
        var button = game.Home.homeChapterButton;
        Assert.True(button.node.activeSelf);
        Assert.True(button.IsComingSoon);
        Assert.Equal("Chapter 3 is coming soon.", button.comingSoonText.text);
        Assert.False(button.image.enabled, "the coming-soon form has no button face");

        game.Tap(button);
        Assert.Equal("Chapter 3 is coming soon.", Toast.Current);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);
        // Index 2 is chapter 3: its first group stays locked in the save, unlike that of a chapter
        // that can be started.
        Assert.Equal(GameStageStatus.Lock, game.Saved().ChapterProgress![2].GameGroupStageStatus![0]);
    }
}
