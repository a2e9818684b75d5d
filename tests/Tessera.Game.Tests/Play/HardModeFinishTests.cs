using Tessera.Engine.Logging;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Scenes;
using Tessera.Game.Screens;
using Action = Tessera.Game.Foundation.GameStageEvent.Action;

namespace Tessera.Game.Tests.Play;

/// <summary>The hard-mode face, its single button taken twice, and the clear panel with its fade, pulse and tap.</summary>
public sealed class HardModeFinishTests : IDisposable
{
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
        Log.Capture = log;
        try
        {
            stage.Open(1, 32, () =>
            {
                HardGameTests.CompleteNormalGames();
                GameHelper.SetGame(1, 32, StageRecords.FinishedHard(stage.Assets, 1));
            });
            robot.UntilLoaded("the finished hard game loads");
            robot.Until("the hard-mode face", () => robot.Menu.IsShowing() && robot.Menu.hardModeCompletedMenu.activeSelf, 2f);
        }
        finally
        {
            Log.Capture = null;
        }
        Assert.Equal((7, 1), (robot.Game.currentGroupIndex, robot.Game.currentStageIndex));
        Assert.Equal("Game/hard_frame_8", robot.Game.hardFrame.sprite?.name);
        Assert.NotEmpty(robot.Board.renderer.picture!.layers);
        Assert.Empty(robot.TrayPieces());
        Assert.Null(Toast.Current);
        Assert.True(robot.Game.isActiveAndEnabled, "the stage stays open");
        Assert.DoesNotContain(log, line => line.StartsWith("[error]", StringComparison.Ordinal) || line.StartsWith("[warn]", StringComparison.Ordinal));
        var saved = robot.SavedGame(1, 32)!;
        Assert.Equal((7, 1), (saved.LastGroupIdx, saved.LastStageIdx));
    }

    [Fact]
    public void The_finished_hard_picture_leads_through_its_face_and_the_clear_panel_once_each()
    {
        stage.Open(1, 32, () =>
        {
            HardGameTests.CompleteNormalGames();
            GameHelper.SetGame(1, 32, StageRecords.FinishedHard(stage.Assets, 1));
        });
        var menu = robot.Menu;
        robot.Until("the hard-mode face", () => menu.IsShowing() && menu.hardModeCompletedMenu.activeSelf && !robot.Loading.IsShowing, 60f, paced: true);
        robot.Until("the face has faded in", () => menu.group.alpha >= 1f, 2f);
        Assert.False(menu.runningMenu.activeSelf || menu.clearMenu.activeSelf, "only the hard-mode face shows");

        robot.Tap(menu.hardModeCompletedButton.rectTransform());
        robot.Step(4);
        robot.Tap(menu.hardModeCompletedButton.rectTransform());
        Assert.Equal(1, events.Count(Action.CompleteHardMode));

        var panel = StageRobot.Find<HardModeClearPanel>();
        robot.Until("the clear panel opens", panel.IsShowing, 4f);
        robot.Wait(0.4f);
        Assert.Equal(0f, panel.group.alpha);
        Assert.False(panel.pulseAnimation.enabled, "no pulse before the fade is done");
        robot.Wait(1.2f);
        Assert.InRange(panel.group.alpha, 0.2f, 0.9f);
        robot.Wait(1f);
        Assert.Equal(1f, panel.group.alpha);
        Assert.True(panel.pulseAnimation.enabled && panel.pulseAnimation.isPlaying, "the panel pulses once it is in");
        robot.Wait(ClearPanelBuilder.PulseSeconds / 2f);
        Assert.NotEqual(1f, panel.imageButton.transform.localScale.X);
        Assert.False(menu.IsShowing(), "the menu has gone");

        robot.Tap(panel.imageButton.rectTransform());
        robot.Step(2);
        robot.Tap(panel.imageButton.rectTransform());
        robot.Wait(0.5f);
        Assert.Equal(1, events.Count(Action.ClearAllStepHardMode));
        Assert.False(panel.IsShowing());
        Assert.Equal(0f, panel.group.alpha);
        Assert.False(panel.pulseAnimation.enabled);
        Assert.Equal(1f, panel.imageButton.transform.localScale.X);
    }
}
