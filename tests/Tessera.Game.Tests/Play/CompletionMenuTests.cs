/*
 * Plays or seeds a stage up to its completion menu, presses the buttons there and in the replay
 * and pause dialogs, and counts the stage events that result. StageRobot does the tapping, while
 * StageEvents counts actions, which is how a button that acted twice would show up. Records seeded
 * through StageRecords.Normal skip most of the play: its number argument sets how many groups are
 * already done, and menuPending makes the stage open on the menu. After a double tap the tests let
 * time pass before counting, so a late second action would be seen.
 */
using Tessera.Engine.Input;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Screens;
using Tessera.Game.Services.Pictures;
using Action = Tessera.Game.Foundation.GameStageEvent.Action;

namespace Tessera.Game.Tests.Play;

/// <summary>The completion menu's faces reached by play, each button and where it leads, and the buttons that must not act twice.</summary>
public sealed class CompletionMenuTests : IDisposable
{
    private const int Chapter = 1;
    private const int GameIdx = 0;

    private readonly StageFixture stage = new();
    private readonly StageRobot robot;
    private readonly StageEvents events = new();

    public CompletionMenuTests() => robot = new StageRobot(stage);

    public void Dispose()
    {
        events.Dispose();
        stage.Dispose();
    }

    private CompletedMenu Menu => robot.Menu;

    /// <summary>Two taps a few frames apart, as a quick double tap is.</summary>
    private void DoubleTap(Engine.Widgets.Button button)
    {
        robot.Tap(button.rectTransform());
        robot.Step(4);
        robot.Tap(button.rectTransform());
    }

    /// <summary>Pictures are encoded and written on a worker in real time; their word comes back in the next frames.</summary>
    private void UntilWritten()
    {
        // Wait gives false on a timeout, so a stuck write fails here with its own message and not
        // in a later check on the files.
        Assert.True(ResourceContainer.Instance.Writes.Wait(TimeSpan.FromMinutes(1)), "the picture was not written in time");
        robot.Step(2);
    }

    /// <summary>
    /// IsShowing can already be true while the menu is still fading in, so full alpha is awaited
    /// too before its buttons are tapped.
    /// </summary>
    private void UntilShown(string step) => robot.Until(step, () => Menu.IsShowing() && Menu.group.alpha >= 1f, 10f);

    [Fact]
    public void A_played_group_shows_the_running_face_and_next_taken_twice_moves_on_once()
    {
        stage.Open(Chapter, GameIdx);
        robot.UntilLoaded("group 0 loads");
        robot.PlaceAll("group 0");
        UntilShown("the running face after group 0");
        Assert.True(Menu.runningMenu.activeSelf);
        Assert.False(Menu.clearMenu.activeSelf);

        DoubleTap(Menu.nextButton);
        robot.Until("the menu closes", () => !Menu.IsShowing(), 3f);
        robot.UntilLoaded("group 1 loads");
        // Gives a second close or a second advance time to happen before the counts are read.
        robot.Wait(1.5f);

        Assert.Equal(1, events.Count(Action.NextGame));
        // The game started at group 0, so one advance gives 1; a second tap that also counted
        // would have gone further.
        Assert.Equal(1, GameHelper.GetGameGroup(Chapter, GameIdx));
        Assert.Equal([0], robot.SavedGame(Chapter, GameIdx)!.CompletedGroupIndexes);
        Assert.False(Menu.IsShowing(), "the second tap did not bring a second close");
    }

    [Fact]
    public void A_stage_reopened_with_its_menu_pending_shows_it_at_once_and_back_to_the_list_leaves_once()
    {
        stage.Open(Chapter, GameIdx, () => GameHelper.SetGame(Chapter, GameIdx, StageRecords.Normal(stage.Assets, Chapter, GameIdx, 1, menuPending: true)));
        robot.Until("the pending menu", () => Menu.IsShowing() && !robot.Loading.IsShowing, 60f, paced: true);
        // Two frames are too short for a fade, so full alpha here shows that a pending menu
        // appears without one.
        robot.Step(2);
        Assert.Equal(1f, Menu.group.alpha);
        Assert.True(Menu.runningMenu.activeSelf);

        DoubleTap(Menu.backToListButton);
        robot.Wait(1.2f);

        Assert.Equal(1, events.Count(Action.BackToChapterPageFromCompleted));
        Assert.Equal(0, events.Count(Action.NextGame));
        Assert.False(Menu.IsShowing());
    }

    [Fact]
    public void The_last_group_played_shows_the_finished_face_whose_buttons_save_share_and_replay_once()
    {
        var groups = StageRecords.Groups(stage.Assets, Chapter, GameIdx);
        // All groups but the last are recorded as done, so placing one group is enough to reach
        // the finished face.
        stage.Open(Chapter, GameIdx, () => GameHelper.SetGame(Chapter, GameIdx, StageRecords.Normal(stage.Assets, Chapter, GameIdx, groups - 1)));
        robot.UntilLoaded("the last group loads");
        robot.PlaceAll("the last group");
        UntilShown("the finished face");
        Assert.True(Menu.clearMenu.activeSelf);
        // Chapters count from 1 but the story lists from 0, so chapter 1, game 0 is read at
        // [0][0]. The picture's file name counts both from 1, which gives "Chapter 01-1.png".
        var story = GameHelper.storyData.PolygonStory!["en_US"][Chapter - 1][GameIdx];
        Assert.Equal((story.Title, story.Content), (Menu.titleText.text, Menu.contentText.text));
        Assert.Equal("Back to the list", Menu.showPuzzleListText.text);
        Assert.True(Menu.replayButton.node.activeSelf);

        robot.Tap(Menu.downButton.rectTransform());
        UntilWritten();
        Assert.Equal("Saved", Toast.Current);
        var album = Path.Combine(stage.Folder, "Pictures", "Tessera");
        // The whole folder listing is compared, so a second or differently named file would fail
        // as well.
        Assert.Equal(["Chapter 01-1.png"], Directory.GetFiles(album).Select(Path.GetFileName));

        robot.Tap(Menu.shareButton.rectTransform());
        UntilWritten();
        Assert.Single(stage.Platform.SharedFiles);
        // The shared picture lies directly in the stage folder, not in the album that the save
        // button writes to.
        Assert.Equal(Path.Combine(stage.Folder, "Chapter 01-1.png"), stage.Platform.SharedFiles[0]);

        robot.Tap(Menu.replayButton.rectTransform());
        var replay = StageRobot.Find<ReplayDialog>();
        Assert.True(replay.IsShow(), "play again asks first");
        Assert.True(Menu.IsShowing(), "the menu stays under the question");
        // The double tap falls on the dialog's OK button, which is what starts the replay; the
        // menu's replay button only opens the question.
        DoubleTap(replay.okButton);
        robot.Wait(0.5f);
        Assert.False(replay.IsShow());
        Assert.Equal(1, events.Count(Action.ReplayGame));
        Assert.Equal(1, events.Count(Action.RestartGame));
        robot.UntilLoaded("the picture starts again");
        // A restart empties the placed pieces but must keep IsClear, or replaying would take away
        // a picture the player had already finished.
        var restarted = robot.SavedGame(Chapter, GameIdx)!;
        Assert.Empty(restarted.CompletedPiece!);
        Assert.True(restarted.IsClear, "a replayed picture stays cleared");
        Assert.False(Menu.IsShowing());
    }

    [Fact]
    public void A_finished_face_reopened_leads_back_to_the_list_once_and_the_replay_question_can_be_dismissed()
    {
        var groups = StageRecords.Groups(stage.Assets, Chapter, GameIdx);
        // With every group done and the menu pending, the stage opens straight on the finished
        // face and nothing has to be placed.
        stage.Open(Chapter, GameIdx, () => GameHelper.SetGame(Chapter, GameIdx, StageRecords.Normal(stage.Assets, Chapter, GameIdx, groups, menuPending: true)));
        robot.Until("the pending finished face", () => Menu.IsShowing() && Menu.clearMenu.activeSelf && !robot.Loading.IsShowing, 60f, paced: true);

        robot.Tap(Menu.replayButton.rectTransform());
        var replay = StageRobot.Find<ReplayDialog>();
        robot.Tap(replay.cancelButton.rectTransform());
        Assert.False(replay.IsShow(), "cancel closes the question");
        robot.Tap(Menu.replayButton.rectTransform());
        robot.Tap(replay.closeButton.rectTransform());
        Assert.False(replay.IsShow(), "the cross closes it too");
        // Cancel and the cross each raise the event once, which makes two.
        Assert.Equal(2, events.Count(Action.HideReplayDialog));

        DoubleTap(Menu.showPuzzleListButton);
        robot.Wait(1.2f);
        Assert.Equal(1, events.Count(Action.BackToChapterPageFromCompleted));
        // The question was opened twice and dismissed twice, so zero shows that opening it does
        // not start a replay.
        Assert.Equal(0, events.Count(Action.ReplayGame));
    }

    [Fact]
    public void The_back_key_pauses_the_stage_and_the_exit_taken_twice_leaves_once()
    {
        stage.Open(Chapter, GameIdx);
        robot.UntilLoaded("group 0 loads");
        var pause = StageRobot.Find<PauseDialog>();

        robot.Key(Key.Escape);
        Assert.True(pause.IsShow(), "the back key opens the pause dialog");
        // The pan gesture is switched off for as long as the dialog is open and must come back
        // when it closes, or the board could no longer be moved.
        Assert.False(robot.Game.dragCameraGesture.enabled, "the board does not pan under the dialog");
        robot.Tap(pause.cancelButton.rectTransform());
        Assert.False(pause.IsShow(), "keep playing closes it");
        Assert.True(robot.Game.dragCameraGesture.enabled);
        robot.Key(Key.Escape);
        robot.Tap(pause.closeButton.rectTransform());
        Assert.False(pause.IsShow(), "the cross closes it");

        // The dialog is opened a third time, because both ways of closing it have been used up
        // above.
        robot.Key(Key.Escape);
        DoubleTap(pause.exitButton);
        robot.Wait(0.5f);
        // Leaving from the pause dialog raises BackToChapterPage; the completion menu's list
        // buttons raise BackToChapterPageFromCompleted instead.
        Assert.Equal(1, events.Count(Action.BackToChapterPage));
        Assert.False(pause.IsShow());
    }

    [Fact]
    public void The_back_key_over_the_completion_menu_leaves_the_stage_instead_of_pausing()
    {
        stage.Open(Chapter, GameIdx, () => GameHelper.SetGame(Chapter, GameIdx, StageRecords.Normal(stage.Assets, Chapter, GameIdx, 1, menuPending: true)));
        robot.Until("the pending menu", () => Menu.IsShowing() && !robot.Loading.IsShowing, 60f, paced: true);

        robot.Key(Key.Escape);

        // The same key that opens the pause dialog during play raises the exit event here, and it
        // is counted without any further frames.
        Assert.Equal(1, events.Count(Action.BackToChapterPage));
        Assert.False(StageRobot.Find<PauseDialog>().IsShow());
    }
}
