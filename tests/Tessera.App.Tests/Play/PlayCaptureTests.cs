/*
 * Launches the game in a process of its own through WindowCapture and judges the captured picture
 * by counting pixels whose colour fits a predicate inside a rectangle. The normal game starts on a
 * bare data folder; the hard game first needs a save, which OpenTheHardGame writes from the test
 * process. Both tests check the exit code before the picture, so a failed launch reports the
 * game's own error text. The picture is also kept for the docs before the counts are asserted.
 */
using System.Numerics;
using Tessera.Engine.Assets;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Scenes;
using Tessera.App.Tests.Window;
using Tessera.Svg.Colors;

namespace Tessera.App.Tests.Play;

/// <summary>A stage opened with --play and captured from its window: the board in its frame above a tray full of pieces.</summary>
[Trait("Category", "Window")]
public sealed class PlayCaptureTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>The board's top edge and its sides, where the frame's cream line runs, in canvas units.</summary>
    private static bool Cream(Color32 c) => c.r > 200 && c.g > 180 && c.b > 140 && c.r - c.b > 10;

    /// <summary>
    /// Measures the spread between the strongest and weakest channel, which is 0 for any grey. For
    /// example (70, 70, 72) spreads 2 and fails, while (200, 120, 60) spreads 140 and passes.
    /// </summary>
    private static bool PieceColour(Color32 c) => Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) > 25;

    /// <summary>A save in the run's folder with every normal game of chapter 1 completed, so its hard game is open.</summary>
    private static void OpenTheHardGame(string folder)
    {
        // Configure comes first because it ties GameHelper to this run's folder; the load, the 32
        // records (indexes 0 to 31) and the save all go through that shared static state.
        GameHelper.Configure(FolderAssetSource.FindDefault(), new PlainPlatformServices(folder));
        GameHelper.LoadGameData();
        for (var i = 0; i < 32; i++)
        {
            var record = GameProgress.CreateNew(isClear: true);
            record.IsCompleted = true;
            GameHelper.SetGame(1, i, record);
        }
        GameHelper.Save();
    }

    [WindowFact]
    public void A_normal_game_shows_its_board_its_frame_and_a_tray_full_of_pieces()
    {
        using var run = new WindowCapture(GameProcess.Assembly, folder => ["--data-dir", folder, "--play", "1", "5"], Width, Height, frames: 120);
        Assert.True(run.ExitCode == 0, run.Error);
        var capture = new Captured(run.Image);
        capture.KeepForDocs("puzzle-normal-game.png");

        var frameLine = capture.Count(new Vector2(60f, 200f), new Vector2(960f, 40f), Cream);
        Assert.True(frameLine > 400, $"the frame's top line has only {frameLine} cream pixels");
        var places = capture.Count(new Vector2(200f, 500f), new Vector2(680f, 500f), c => c.r is > 60 and < 95 && Math.Abs(c.r - c.b) < 6);
        Assert.True(places > 2000, $"the board shows only {places} pixels of open places");
        var tray = capture.Count(new Vector2(40f, 1480f), new Vector2(1000f, 320f), PieceColour);
        Assert.True(tray > 2500, $"the tray shows only {tray} pixels of coloured pieces");
        // Reads the same rectangle as the open places above, so the two counts together say that
        // the board is visible and still empty. The limit leaves room for some stray coloured
        // pixels.
        var overBoard = capture.Count(new Vector2(200f, 500f), new Vector2(680f, 500f), PieceColour);
        Assert.True(overBoard < 500, "no piece is placed yet");
    }

    [WindowFact]
    public void The_hard_game_shows_its_group_inside_the_glowing_frame_of_that_group()
    {
        using var run = new WindowCapture(GameProcess.Assembly, folder =>
        {
            // The process needs the arguments this callback returns, so the save is on disk before
            // the game starts and looks for it.
            OpenTheHardGame(folder);
            return ["--data-dir", folder, "--play", "1", "hard"];
        }, Width, Height, frames: 150);
        Assert.True(run.ExitCode == 0, run.Error);
        var capture = new Captured(run.Image);
        capture.KeepForDocs("puzzle-hard-frame.png");

        var accent = (Color32)GameArt.Accent;
        var firstBead = capture.Count(new Vector2(300f, 1080f), new Vector2(200f, 80f),
            c => Math.Abs(c.r - accent.r) < 40 && Math.Abs(c.g - accent.g) < 50 && c.b < 140);
        Assert.True(firstBead > 20, $"the frame's first bead, lit for group 1, has only {firstBead} accent pixels");
        var border = capture.Count(new Vector2(60f, 420f), new Vector2(960f, 60f), c => c.r > 200 && c.g > 190 && c.b > 160);
        Assert.True(border > 300, $"the frame's top border has only {border} light pixels");
    }
}
