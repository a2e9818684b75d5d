/*
 * Spends hints on a stage and checks the saved count, the pieces placed and the text on the hint
 * button, then what happens when no hints are left. Hints are asked for by tapping the button or
 * with the H key. A spent hint is saved at once but its pieces land later, so UntilHintsLanded has
 * to run before the pieces are counted. At zero the outcome depends on whether a rewarded ad has
 * loaded: either the ad shows or a toast explains.
 */
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;

namespace Tessera.Game.Tests.Play;

/// <summary>Hints: three to start with, each placing a few pieces; with none left a rewarded ad earns one.</summary>
public sealed class HintTests : IDisposable
{
    private const int Chapter = 1;
    private const int GameIdx = 4;

    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    public HintTests() => robot = new StageRobot(stage);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Reads the saved record anew on each use, so it shows what has been stored and not what the
    /// button displays. It needs a record to exist already.
    /// </summary>
    private int SavedHints => robot.SavedGame(Chapter, GameIdx)!.Hint;

    private int SavedPieces => robot.SavedGame(Chapter, GameIdx)!.CompletedPiece!.Count;

    private RectTransform HintRect => (RectTransform)robot.HintButton.transform;

    private void UntilHintsLanded(string step) =>
        robot.Until(step, () => robot.Game.animationCount == 0 && SVGPiece.draggingPiece == null, 5f);

    [Fact]
    public void Three_hints_place_pieces_then_at_zero_the_ad_earns_one_more()
    {
        stage.Open(Chapter, GameIdx);
        robot.UntilLoaded("the stage loads");
        Assert.Equal("3", robot.HintButton.hintText.text);
        Assert.Equal(HintButton.NumberFontSize, robot.HintButton.hintText.fontSize);

        var placed = 0;
        for (var left = 2; left >= 0; left--)
        {
            // Taken before the tap, because the number of pieces a hint places is worked out from
            // the size of the tray at that moment.
            var tray = robot.TrayPieces().Length;
            robot.Tap(HintRect);
            // A second tap while the first hint is still running must cost nothing: the saved
            // count drops by one, from 3 to 2 on the first turn.
            robot.Tap(HintRect);
            Assert.Equal(left, SavedHints);
            UntilHintsLanded($"the hint down to {left} places its pieces");
            placed += PlayGeometry.HintPieceCount(tray);
            Assert.Equal(placed, SavedPieces);
            Assert.Equal(tray - PlayGeometry.HintPieceCount(tray), robot.TrayPieces().Length);
        }
        Assert.Equal(HintButton.AdText, robot.HintButton.hintText.text);
        Assert.Equal(HintButton.AdFontSize, robot.HintButton.hintText.fontSize);

        robot.Until("the rewarded ad has loaded", () => stage.Platform.Ads.IsRewardedAdReady, 5f);
        robot.Tap(HintRect);
        robot.Until("the ad shows", () => StageRobot.AdButton() != null, 1f);
        // Showing the ad grants nothing yet; the hint is added only when the ad closes.
        Assert.Equal(placed, SavedPieces);
        Assert.Equal(0, SavedHints);
        robot.Wait(Engine.Ads.AdsService.LoadSeconds + 9f);
        robot.Tap(StageRobot.AdButton()!);
        robot.Until("the ad closes with its reward", () => StageRobot.AdButton() == null && SavedHints == 1, 2f);
        Assert.Equal("1", robot.HintButton.hintText.text);
        // The reward adds a hint to the count but does not spend it, so no further pieces are
        // placed.
        Assert.Equal(placed, SavedPieces);
    }

    private static GameProgress NoHints()
    {
        var record = GameProgress.CreateNew();
        record.Hint = 0;
        return record;
    }

    [Fact]
    public void At_zero_with_no_ad_ready_a_toast_says_so_and_the_key_asks_again()
    {
        stage.Open(Chapter, GameIdx, () => GameHelper.SetGame(Chapter, GameIdx, NoHints()));
        robot.UntilLoaded("the stage loads");
        // Makes sure the toast is really reached: had the ad loaded by now, the key would show it
        // instead.
        Assert.False(stage.Platform.Ads.IsRewardedAdReady);
        robot.Key(Key.H);
        Assert.Equal(Localized.GetString("no_video_available"), Toast.Current);
        Assert.Null(StageRobot.AdButton());
        robot.Until("the ad loads after all", () => stage.Platform.Ads.IsRewardedAdReady, 5f);
        robot.Key(Key.H);
        robot.Until("the ad shows", () => StageRobot.AdButton() != null, 1f);
    }

    [Fact]
    public void A_hint_asked_for_when_the_tray_is_empty_is_not_spent()
    {
        stage.Open(Chapter, GameIdx);
        robot.UntilLoaded("the stage loads");
        robot.PlaceAll("the first group");
        Assert.Empty(robot.TrayPieces());
        // The tray is empty but the menu is not up yet, and a hint asked for in this gap is what
        // the test is about.
        Assert.False(robot.Menu.IsShowing());
        robot.Key(Key.H);
        robot.Tap(HintRect);
        robot.Until("the completion menu", () => robot.Menu.IsShowing(), 5f);
        // Neither the key nor the tap took a hint, so the starting three remain.
        Assert.Equal(3, SavedHints);
    }
}
