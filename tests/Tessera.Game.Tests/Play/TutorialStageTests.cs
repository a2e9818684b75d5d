/*
 * Plays the prologue in one long test, from opening its stage to arriving at the home screen. The
 * robot moves the pointer and keys and steps frames, while the fixture owns the host and the save
 * file that the robot reads back. Every step starts from the state the one before it left, so the
 * order of the calls cannot be changed.
 */
using Tessera.Engine.Input;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Tessera.Game.Story;

namespace Tessera.Game.Tests.Play;

/// <summary>The prologue stage: two groups without hints, the back key refused, its finished face leading home to the continuation story.</summary>
public sealed class TutorialStageTests : IDisposable
{
    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    /// <summary>
    /// The robot is made here because a field initializer cannot read another instance field.
    /// </summary>
    public TutorialStageTests() => robot = new StageRobot(stage);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_prologue_is_played_to_its_finished_face_and_leads_home()
    {
        // The same pair is looked up in the save further down, where chapter 1 becomes list entry
        // 0 and -1 is an ordinary dictionary key.
        stage.Open(1, -1);
        robot.UntilLoaded("group 0 loads");
        Assert.Equal(GameScene.InGameFromTutorial, GameHelper.currentScene);
        Assert.Equal(TutorialStatus.Running, robot.Saved().TutorialStatus);
        Assert.False(robot.HintButton.IsActive, "the tutorial has no hints");
        Assert.True(robot.Game.normalFrame.activeInHierarchy);

        robot.Key(Key.Escape);
        Assert.Equal(BackAction.TutorialToast, Toast.Current);
        Assert.False(StageRobot.Find<PauseDialog>().IsShow(), "back does not pause the prologue");

        robot.PlaceAll("group 0");
        // Showing is not enough: the wait goes on until the menu is fully opaque, because the
        // plain tap below does not check what lies at that point.
        robot.Until("group 0 completion menu", () => robot.Menu.IsShowing() && robot.Menu.group.alpha >= 1f, 10f);
        robot.Tap(robot.Menu.nextButton.rectTransform());
        robot.Until("the menu closes", () => !robot.Menu.IsShowing(), 3f);
        // Without this wait PlaceAll could meet a tray that is still empty and return at once,
        // having placed nothing.
        robot.UntilLoaded("group 1 loads");
        Assert.False(robot.HintButton.IsActive, "no hints in the second group either");
        robot.PlaceAll("group 1");
        // This wait ends as soon as the finished face is active, perhaps in mid-fade. That is
        // enough to read its texts, but the tap needs the separate wait for full opacity.
        robot.Until("the finished face", () => robot.Menu.IsShowing() && robot.Menu.clearMenu.activeSelf, 10f);
        Assert.Equal(CompletedMenu.TutorialTitle, robot.Menu.titleText.text);
        Assert.Equal("", robot.Menu.contentText.text);
        Assert.False(robot.Menu.replayButton.node.activeSelf, "the prologue cannot be replayed from its menu");
        Assert.Equal("Finish the tutorial", robot.Menu.showPuzzleListText.text);
        Assert.True(robot.SavedGame(1, -1)!.IsCompleted);

        robot.Until("the menu has faded in", () => robot.Menu.group.alpha >= 1f, 2f);
        robot.Tap(robot.Menu.showPuzzleListButton.rectTransform());
        // Find also returns inactive objects, so the controller can be fetched before home is on
        // the screen.
        var home = StageRobot.Find<HomeController>();
        robot.Until("leaving the prologue comes home", () => home.homeContainer.node.activeInHierarchy && GameHelper.currentScene == GameScene.Home, 3f);
        Assert.False(robot.Game.isActiveAndEnabled, "the game scene has switched itself off");
        var story = StageRobot.Find<Tutorial>();
        Assert.True(story.node.activeSelf && story.storyIdx == Tutorial.ContinuationStoryIdx, "the continuation story opens at home");
        Assert.Equal(TutorialStatus.PuzzleComplete, robot.Saved().TutorialStatus);
        Assert.False(stage.Platform.QuitRequested, "leaving a stage never ends the program");
    }
}
