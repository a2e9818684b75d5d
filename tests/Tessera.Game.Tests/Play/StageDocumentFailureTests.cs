/*
 * Opens a stage whose document has been removed or replaced and follows the failure to its end.
 * Each case patches one resource, waits for the toast that names it, sees the stage close, and
 * then checks the captured log, the progress record and the return home.
 */
using Tessera.Engine.Logging;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;

namespace Tessera.Game.Tests.Play;

/// <summary>A stage document missing or broken in the assets: a clear message on screen and in the log, and the player back home, where the stage was opened from.</summary>
public sealed class StageDocumentFailureTests
{
    /// <summary>
    /// Each row holds the resource, its replacement text (null removes it) and the reason expected
    /// in the log. An empty reason leaves the parser's wording open: the check then matches only
    /// the part up to the colon.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenDocuments => new()
    {
        { "SVG/Chapter_1/ch1_4_group_stage", null, "it is missing" },
        { "SVG/Chapter_1/ch1_4_stage", null, "it is missing" },
        { "SVG/Chapter_1/ch1_4_group_stage", "<svg xmlns=\"http://www.w3.org/2000/svg\"><polygon points=\"0,0 1,1", "" },
        { "SVG/Chapter_1/ch1_4_stage", "not a picture at all", "" },
        { "SVG/Chapter_1/ch1_4_stage", "<svg xmlns=\"http://www.w3.org/2000/svg\"><style>.c0{fill:#fff}</style></svg>", "it holds no pieces" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void A_broken_stage_document_is_named_on_screen_and_in_the_log_and_the_stage_is_left(string resource, string? text, string reason)
    {
        using var stage = new StageFixture(patches: new Dictionary<string, string?> { [resource] = text });
        var robot = new StageRobot(stage);
        var log = new List<string>();
        Log.Capture = log;
        try
        {
            stage.Open(1, 4);
            robot.Until("the stage gives up on the document", () => Toast.Current != null, 20f, paced: true);
            Assert.Equal(string.Format(Localized.GetString("stage_unreadable"), resource), Toast.Current);
            robot.Until("the stage is left", () => !robot.Game.isActiveAndEnabled, 2f);
        }
        finally
        {
            // The capture is static, so it is released even when a wait times out; otherwise later
            // tests would go on writing to this list.
            Log.Capture = null;
        }
        Assert.Contains(log, line => line.Contains($"the stage document '{resource}' cannot be used: {reason}", StringComparison.Ordinal));
        Assert.False(GameHelper.GetGame(1, 4)!.IsCompleted, "a broken document never counts as a finished game");
        // Waits half a second beyond the toast's time, so that home is checked after the message
        // has gone.
        robot.Wait(Tessera.Game.Puzzle.GameController.StageFailureToastSeconds + 0.5f);
        var home = StageRobot.Find<HomeController>();
        Assert.True(home.homeContainer.node.activeInHierarchy && GameHelper.currentScene == GameScene.Home, "after its message the player is home, as after leaving the stage");
    }
}
