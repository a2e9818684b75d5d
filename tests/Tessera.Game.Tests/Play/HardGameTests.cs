/*
 * Plays the chapter's hard game from its first step to the completed chapter page in one run,
 * checking the screen and the saved record on the way. The normal games are marked complete before
 * the stage opens. Each step then goes through the same cycle of loading, placing the whole tray,
 * waiting for the menu and tapping next. The last step leaves that cycle with its menu still open,
 * and the finale starts from there.
 */
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;

namespace Tessera.Game.Tests.Play;

/// <summary>The hard game played whole: eight groups of two stages each, then its finale, the clear panel and the completed chapter.</summary>
public sealed class HardGameTests : IDisposable
{
    private const int Chapter = 1;
    private const int HardGameIdx = 32;

    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    public HardGameTests() => robot = new StageRobot(stage);

    public void Dispose() => stage.Dispose();

    /// <summary>Every normal game of the chapter completed: the hard game is open.</summary>
    internal static void CompleteNormalGames(int chapter = 1)
    {
        // Games 0 to 31 are the normal ones, which puts the hard game at index 32. Each gets a
        // record of its own with empty collections.
        for (var i = 0; i < 32; i++)
        {
            GameHelper.SetGame(chapter, i, new GameProgress
            {
                IsCompleted = true, IsClear = true, Hint = 3, CompletedPiece = [], CompletedGroupIndexes = [], CompletedStageIndexes = [],
            });
        }
    }

    [Fact]
    public void Sixteen_steps_lead_to_the_finale_and_the_clear_panel_with_the_frames_of_each_group()
    {
        stage.Open(Chapter, HardGameIdx, () => CompleteNormalGames());
        for (var group = 0; group < 8; group++)
        {
            for (var step = 0; step < 2; step++)
            {
                var name = $"group {group} stage {step}";
                robot.UntilLoaded($"{name} loads");
                Assert.Equal(group, robot.Game.currentGroupIndex);
                Assert.Equal(step, robot.Game.currentStageIndex);
                Assert.True(robot.Game.hardFrame.node.activeInHierarchy, $"{name}: the hard frame shows");
                Assert.False(robot.Game.normalFrame.activeInHierarchy, $"{name}: the normal frame is hidden");
                // Groups count from 0 but frame pictures from 1, so group 0 uses hard_frame_1 and
                // group 7 uses hard_frame_8.
                Assert.Equal($"Game/hard_frame_{group + 1}", robot.Game.hardFrame.sprite?.name);
                // Both stages of a group draw their pieces from the same "group-N", so the index
                // follows the group and not the step.
                Assert.All(robot.TrayPieces(), p => Assert.Equal($"group-{group}", p.svgShape.groupIndex));
                robot.PlaceAll(name);
                robot.Until($"{name}: completion menu", () => robot.Menu.IsShowing() && robot.Menu.group.alpha >= 1f, 10f);
                // The sixteenth step has no next button to take. The break leaves only the inner
                // loop, but group 7 is also the last turn of the outer one.
                if (group == 7 && step == 1) break;
                Assert.True(robot.Menu.runningMenu.activeSelf, $"{name}: the running face shows");
                robot.Tap(robot.Menu.nextButton.rectTransform());
                robot.Until($"{name}: the menu closes", () => !robot.Menu.IsShowing(), 3f);
                var saved = robot.SavedGame(Chapter, HardGameIdx)!;
                // A stage is recorded under its group as soon as it is done, while the group
                // itself is expected in the completed list only after its second stage.
                Assert.Contains(group, saved.CompletedStageIndexes!.Keys);
                if (step == 1) Assert.Contains(group, saved.CompletedGroupIndexes!);
            }
        }

        Assert.True(robot.Menu.hardModeCompletedMenu.activeSelf, "the hard-mode face shows after group 8, stage 2");
        var record = robot.SavedGame(Chapter, HardGameIdx)!;
        Assert.True(record.IsCompleted);
        // The record gathers the pieces of all sixteen steps, so the count is for the whole
        // picture and not for the last step.
        Assert.Equal(400, record.CompletedPiece!.Count);
        Assert.Equal([0, 1], record.CompletedStageIndexes![7]);

        robot.Tap(robot.Menu.hardModeCompletedButton.rectTransform());
        var panel = StageRobot.Find<HardModeClearPanel>();
        robot.Until("the finale fades the picture and shows the clear panel", () => panel.IsShowing(), 4f);
        // The panel may open only once the picture and its frame have faded out completely.
        Assert.Equal(0f, robot.Board.renderer.alpha, 3);
        Assert.Equal(0f, robot.Game.hardFrame.color.a, 3);
        robot.Until("the clear panel fades in", () => panel.group.alpha >= 1f, 4f);
        Assert.Empty(robot.TrayPieces());
        Assert.Equal(0, robot.Game.pieceImageContainer.InnerContent.childCount);
        robot.Tap(panel.imageButton.rectTransform());
        var completed = StageRobot.Find<ChapterCompletedPage>();
        // The page showing and currentScene are set apart from each other, so both are awaited
        // before the game scene is checked.
        robot.Until("the clear panel leads on to the completed chapter", () => completed.IsShowing && GameHelper.currentScene == GameScene.ChapterCompletedPage, 3f);
        Assert.False(robot.Game.isActiveAndEnabled, "the game scene has switched itself off");
    }
}
