/*
 * Starts from a saved hard game that is already finished and checks its end: the hard-mode face,
 * the burst of pieces after its button, and the clear panel that follows. OpenFinishedHardGame
 * seeds the records, and OpenAtTheHardModeFace adds the waiting that is needed before the button
 * can be tapped. Two tests also collect the log through Log.Capture and fail on any warning or
 * error. The panel test follows a timeline, so its waits build on one another and cannot be
 * changed singly.
 */
using Tessera.Engine.Logging;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Game.Scenes;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Action = Tessera.Game.Foundation.GameStageEvent.Action;

namespace Tessera.Game.Tests.Play;

/// <summary>The hard-mode face, its single button taken twice, the finale's burst, and the clear panel with its fade, pulse and tap.</summary>
public sealed class HardModeFinishTests : IDisposable
{
    /// <summary>Seeds the finale burst's sample at 58 of the picture's 400 pieces, more than the sequences the game starts with.</summary>
    private const int LargeBurstSeed = 53;

    private readonly StageFixture stage = new();
    private readonly StageRobot robot;
    private readonly StageEvents events = new();

    public HardModeFinishTests() => robot = new StageRobot(stage);

    public void Dispose()
    {
        events.Dispose();
        stage.Dispose();
    }

    [Fact]
    public void A_finished_hard_game_opened_again_shows_its_last_step_with_the_finished_face()
    {
        var log = new List<string>();
        // Log.Capture is shared by the whole process, so the finally block clears it even when a
        // wait fails; otherwise later tests would go on writing to this list. It is set before the
        // stage opens so that messages from loading count too.
        Log.Capture = log;
        try
        {
            OpenFinishedHardGame();
            robot.UntilLoaded("the finished hard game loads");
            robot.Until("the hard-mode face", () => robot.Menu.IsShowing() && robot.Menu.hardModeCompletedMenu.activeSelf, 2f);
        }
        finally
        {
            Log.Capture = null;
        }
        // Group and stage count from 0, so (7, 1) is the second stage of the eighth group, whose
        // frame is named with 8.
        Assert.Equal((7, 1), (robot.Game.currentGroupIndex, robot.Game.currentStageIndex));
        Assert.Equal("Game/hard_frame_8", robot.Game.hardFrame.sprite?.name);
        Assert.NotEmpty(robot.Board.renderer.picture!.layers);
        Assert.Empty(robot.TrayPieces());
        Assert.Null(Toast.Current);
        Assert.True(robot.Game.isActiveAndEnabled, "the stage stays open");
        Assert.DoesNotContain(log, IsProblem);
        var saved = robot.SavedGame(1, 32)!;
        // Looking at the finished game again must not move the saved position.
        Assert.Equal((7, 1), (saved.LastGroupIdx, saved.LastStageIdx));
    }

    [Fact]
    public void A_finale_burst_larger_than_the_starting_capacity_moves_every_piece_without_a_warning()
    {
        var menu = OpenAtTheHardModeFace();
        // The seeded generator is put in only now, after the stage has opened, so draws made while
        // loading cannot shift the sample the burst takes.
        stage.Host.Context.Random = new Random(LargeBurstSeed);
        var log = new List<string>();
        Log.Capture = log;
        try
        {
            robot.Tap(menu.hardModeCompletedButton.rectTransform());
            var burst = robot.Game.completedAnimationRt;
            robot.Until("the finale's burst starts", () => burst.node.activeSelf, 6f);
            var pieces = burst.GetComponentsInChildren<SVGPiece>();
            // Guards the test itself: if the capacity were raised or the sample came out smaller,
            // the burst would no longer outgrow the starting sequences and the test would prove
            // nothing.
            Assert.True(pieces.Length > HomeController.SequenceCapacity,
                $"the seed samples {pieces.Length} burst pieces, not more than the {HomeController.SequenceCapacity} sequences the game starts with");
            robot.Wait(0.5f);
            // The range fits the moment half a second into the burst, when each piece is partly
            // transparent, so it depends on the wait above.
            Assert.All(pieces, p => Assert.InRange(p.svgImage.color.a, 0.3f, 0.55f));
        }
        finally
        {
            Log.Capture = null;
        }
        Assert.DoesNotContain(log, IsProblem);
    }

    [Fact]
    public void The_finished_hard_picture_leads_through_its_face_and_the_clear_panel_once_each()
    {
        var menu = OpenAtTheHardModeFace();
        Assert.False(menu.runningMenu.activeSelf || menu.clearMenu.activeSelf, "only the hard-mode face shows");

        robot.Tap(menu.hardModeCompletedButton.rectTransform());
        robot.Step(4);
        robot.Tap(menu.hardModeCompletedButton.rectTransform());
        // Counted right after the second tap, four frames behind the first, while the finale is
        // still on its way.
        Assert.Equal(1, events.Count(Action.CompleteHardMode));

        var panel = StageRobot.Find<HardModeClearPanel>();
        robot.Until("the clear panel opens", panel.IsShowing, 4f);
        // Counted from the panel's opening, alpha is still 0 at about 0.4 seconds, between 0.2 and
        // 0.9 at about 1.6, and 1 at about 2.6. The fade therefore begins after a delay, and the
        // pulse waits for its end.
        robot.Wait(0.4f);
        Assert.Equal(0f, panel.group.alpha);
        Assert.False(panel.pulseAnimation.enabled, "no pulse before the fade is done");
        robot.Wait(1.2f);
        Assert.InRange(panel.group.alpha, 0.2f, 0.9f);
        robot.Wait(1f);
        Assert.Equal(1f, panel.group.alpha);
        Assert.True(panel.pulseAnimation.enabled && panel.pulseAnimation.isPlaying, "the panel pulses once it is in");
        // Half a period takes the button well away from its starting scale; after a full one it
        // could be back at 1.
        robot.Wait(ClearPanelBuilder.PulseSeconds / 2f);
        Assert.NotEqual(1f, panel.imageButton.transform.localScale.X);
        Assert.False(menu.IsShowing(), "the menu has gone");

        robot.Tap(panel.imageButton.rectTransform());
        robot.Step(2);
        robot.Tap(panel.imageButton.rectTransform());
        robot.Wait(0.5f);
        Assert.Equal(1, events.Count(Action.ClearAllStepHardMode));
        Assert.False(panel.IsShowing());
        // Closing also resets the alpha, the pulse and the button's scale, so nothing of this
        // showing is left on the panel.
        Assert.Equal(0f, panel.group.alpha);
        Assert.False(panel.pulseAnimation.enabled);
        Assert.Equal(1f, panel.imageButton.transform.localScale.X);
    }

    private void OpenFinishedHardGame() =>
        stage.Open(1, 32, () =>
        {
            HardGameTests.CompleteNormalGames();
            GameHelper.SetGame(1, 32, StageRecords.FinishedHard(stage.Assets, 1));
        });

    /// <summary>Opens the finished hard game and waits until its hard-mode face has faded in.</summary>
    private CompletedMenu OpenAtTheHardModeFace()
    {
        OpenFinishedHardGame();
        var menu = robot.Menu;
        robot.Until("the hard-mode face", () => menu.IsShowing() && menu.hardModeCompletedMenu.activeSelf && !robot.Loading.IsShowing, 60f, paced: true);
        // The face is already active while it fades in, so a second wait is needed before its
        // button is used.
        robot.Until("the face has faded in", () => menu.group.alpha >= 1f, 2f);
        return menu;
    }

    private static bool IsProblem(string line) =>
        line.StartsWith("[error]", StringComparison.Ordinal) || line.StartsWith("[warn]", StringComparison.Ordinal);
}
