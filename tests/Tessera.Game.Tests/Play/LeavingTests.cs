using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;

namespace Tessera.Game.Tests.Play;

/// <summary>
/// Leaving a stage while one of its delayed steps is still due: nothing of it acts afterwards, and the
/// stage opened again shows each open piece once. Where a loading view covers the screen (the start and
/// a restart) the player cannot reach the back button, so the leave is raised as the home screen raises it.
/// </summary>
public sealed class LeavingTests : IDisposable
{
    private const int Chapter = 1;
    private const int GameIdx = 0;

    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    public LeavingTests() => robot = new StageRobot(stage);

    public void Dispose() => stage.Dispose();

    private static void Raise(GameStageEvent.Action action, int group = 0) =>
        EventBus<GameStageEvent>.Raise(new GameStageEvent(action, group));

    /// <summary>The back button, then the pause dialog's leave: as a player leaves a stage.</summary>
    private void LeaveByBackButton()
    {
        robot.Tap((RectTransform)robot.Game.backButton.transform);
        var pause = StageRobot.Find<PauseDialog>();
        Assert.True(pause.IsShow(), "the back button pauses the stage");
        robot.Tap((RectTransform)pause.exitButton.transform);
        robot.Until("the stage is left", () => !robot.Game.isActiveAndEnabled, 1f);
        // Opened straight away, with no chapter page behind it: the way out leads home, and the game goes on.
        var home = StageRobot.Find<HomeController>();
        robot.Until("the home screen comes back", () => home.homeContainer.node.activeInHierarchy && GameHelper.currentScene == GameScene.Home, 2f);
        Assert.False(stage.Platform.QuitRequested, "leaving a stage never ends the program");
    }

    /// <summary>After the delayed steps would have run: nothing of the stage is left, nothing failed, and a new visit shows each open piece once.</summary>
    private void AssertLeftCleanly(string window)
    {
        robot.Wait(2.5f);
        Assert.False(robot.Game.isActiveAndEnabled, $"{window}: the game controller stays off");
        Assert.DoesNotContain(robot.Game.pieceImageCanvas.GetComponentsInChildren<SVGPiece>(includeInactive: true), Node.IsAlive);
        Assert.Equal(0, robot.Game.completedAnimationRt.childCount);
        Assert.False(robot.Menu.IsShowing(), $"{window}: no completion menu comes up after leaving");

        var record = GameHelper.GetGame(Chapter, GameIdx)!;
        Raise(GameStageEvent.Action.StartGame, GameHelper.GetGameGroup(Chapter, GameIdx));
        robot.UntilLoaded($"{window}: the stage opens again");
        robot.Wait(1f);
        var names = robot.TrayPieces().Select(p => p.name).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);
        Assert.All(robot.TrayPieces(), p => Assert.DoesNotContain(p.svgShape.pieceIndex, record.CompletedPiece!.Keys));
        Assert.Equal(names.Count, robot.Game.pieceImageCanvas.GetComponentsInChildren<SVGPiece>().Length);
    }

    [Fact]
    public void Leaving_inside_the_start_delay_loads_nothing()
    {
        stage.Open(Chapter, GameIdx);
        robot.Wait(0.1f);
        Raise(GameStageEvent.Action.BackToChapterPage);
        AssertLeftCleanly("the start delay");
    }

    [Fact]
    public void Leaving_inside_a_restart_delay_loads_nothing()
    {
        stage.Open(Chapter, GameIdx);
        robot.UntilLoaded("group 0 loads");
        robot.PlaceAll("group 0");
        robot.Until("group 0 menu", () => robot.Menu.IsShowing() && robot.Menu.group.alpha >= 1f, 10f);
        robot.Tap(robot.Menu.nextButton.rectTransform());
        robot.Until("the menu closes", () => !robot.Menu.IsShowing(), 3f);
        robot.UntilLoaded("group 1 loads");
        robot.PlaceAll("group 1");
        robot.Until("the finished face", () => robot.Menu.IsShowing() && robot.Menu.group.alpha >= 1f, 10f);
        robot.Tap(robot.Menu.replayButton.rectTransform());
        var replay = StageRobot.Find<ReplayDialog>();
        robot.Tap((RectTransform)replay.okButton.transform);
        robot.Until("the restart begins", () => robot.Loading.IsShowing, 1f);
        Assert.Empty(GameHelper.GetGame(Chapter, GameIdx)!.CompletedPiece!);
        Raise(GameStageEvent.Action.BackToChapterPage);
        AssertLeftCleanly("the restart delay");
    }

    [Fact]
    public void Leaving_before_a_step_ends_shows_no_menu_afterwards()
    {
        stage.Open(Chapter, GameIdx);
        robot.UntilLoaded("group 0 loads");
        robot.PlaceAll("group 0");
        LeaveByBackButton();
        AssertLeftCleanly("the step end");
    }

    [Fact]
    public void Leaving_while_hint_pieces_are_still_to_move_places_no_more_of_them()
    {
        stage.Open(Chapter, GameIdx);
        robot.UntilLoaded("group 0 loads");
        robot.Tap((RectTransform)robot.HintButton.transform);
        LeaveByBackButton();
        var placed = GameHelper.GetGame(Chapter, GameIdx)!.CompletedPiece!.Count;
        Assert.True(placed < 3, $"the hint had placed {placed} pieces when the stage was left");
        robot.Wait(1.5f);
        Assert.Equal(placed, robot.SavedGame(Chapter, GameIdx)!.CompletedPiece!.Count);
        AssertLeftCleanly("the hint moves");
    }
}
