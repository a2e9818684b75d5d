/*
 * Plays one three-group game from loading to its finished menu, comparing the save on disk with
 * the screen after each group. The earlier games are first marked as completed, then every pass of
 * the loop places a group, waits for the menu and taps on to the next. The checks after the loop
 * rely on the last group's menu still being open.
 */
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Tests.Play;

/// <summary>A normal game played through, every piece dragged onto its place as a player would.</summary>
public sealed class NormalGameTests : IDisposable
{
    /// <summary>Chapter 1, game 9: three groups, open once the first eight games are completed.</summary>
    private const int Chapter = 1;
    private const int GameIdx = 8;

    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    public NormalGameTests() => robot = new StageRobot(stage);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Only sets the records in memory; as the prepare step of Open it runs after the save is
    /// loaded and is written out right after, so the stage starts with the game unlocked.
    /// </summary>
    internal static void CompleteFirstGroup(int chapter = 1)
    {
        for (var i = 0; i < GameHelper.NUMBER_OF_GAMES_PER_GROUP; i++)
        {
            GameHelper.SetGame(chapter, i, new GameProgress
            {
                IsCompleted = true, IsClear = true, Hint = 3, CompletedPiece = [], CompletedGroupIndexes = [], CompletedStageIndexes = [],
            });
        }
    }

    [Fact]
    public void Three_groups_played_from_load_to_the_finished_face_with_every_placement_saved()
    {
        stage.Open(Chapter, GameIdx, () => CompleteFirstGroup());
        var total = 0;
        for (var group = 0; group < 3; group++)
        {
            robot.UntilLoaded($"group {group} loads");
            var pieces = robot.TrayPieces().Length;
            Assert.True(pieces > 0, $"group {group} has pieces in the tray");
            robot.PlaceAll($"group {group}");
            // The saved count covers the whole game, not one group, so the tray sizes are summed;
            // the three groups end at 30.
            total += pieces;
            Assert.Equal(total, robot.SavedGame(Chapter, GameIdx)!.CompletedPiece!.Count);
            // Full alpha is awaited too, so the menu has finished fading in before its faces are
            // read and its button is tapped.
            robot.Until($"group {group} completion menu", () => robot.Menu.IsShowing() && robot.Menu.group.alpha >= 1f, 10f);
            var saved = robot.SavedGame(Chapter, GameIdx)!;
            Assert.True(saved.IsShowCompletedMenu, $"group {group}: the pending menu is saved");
            // The last group is left out: its menu has to stay open for the checks below.
            if (group < 2)
            {
                Assert.True(robot.Menu.runningMenu.activeSelf, $"group {group}: the running face shows");
                Assert.False(saved.IsCompleted);
                Assert.True(robot.Game.backButton.IsEnabled, "the back button stays usable between groups");
                robot.Tap(robot.Menu.nextButton.rectTransform());
                robot.Until($"group {group}: the menu closes for the next group", () => !robot.Menu.IsShowing(), 3f);
            }
        }

        Assert.True(robot.Menu.clearMenu.activeSelf, "the finished face shows");
        Assert.False(robot.Menu.runningMenu.activeSelf);
        // The story lists count chapters from zero, so chapter 1 is entry 0, while the game index
        // is zero-based already.
        var story = GameHelper.storyData.PolygonStory!["en_US"][Chapter - 1][GameIdx];
        Assert.Equal(story.Title, robot.Menu.titleText.text);
        Assert.False(robot.Game.backButton.IsEnabled, "the back button is hidden once the picture is complete");
        var record = robot.SavedGame(Chapter, GameIdx)!;
        Assert.True(record.IsCompleted);
        Assert.True(record.IsClear);
        Assert.Equal(30, record.CompletedPiece!.Count);
        // Compared as a set, so neither the order of the saved indexes nor a repeated one matters.
        Assert.Equal([0, 1, 2], record.CompletedGroupIndexes!.Distinct().Order());
        Assert.Equal(2, robot.Saved().LastPlayInfo!.GroupIdx);
    }
}
