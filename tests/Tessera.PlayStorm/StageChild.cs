using Tessera.Game.Tests.Play;

namespace Tessera.PlayStorm;

/// <summary>
/// Opens chapter 1, game 5 and places its pieces one by one as a player does, writing "placed PIECE" once each
/// placement is on disk and going on with the next when a line comes in.
/// </summary>
internal static class StageChild
{
    public static int Run(string folder)
    {
        using var stage = new StageFixture(folder: folder);
        var robot = new StageRobot(stage);
        stage.Open(1, 4);
        for (var group = 0; group < 2; group++)
        {
            robot.UntilLoaded($"group {group} loads");
            while (robot.TrayPieces().Length > 0)
            {
                var piece = robot.TrayPieces()[0];
                robot.Until("the piece rests", () => !piece.isLeftBusy && !piece.isRightBusy && piece.IsUsable, 3f);
                var key = robot.PlaceOf(piece).pieceIndex;
                robot.DropOnPlace(piece);
                robot.Until("the placement is saved", () => robot.SavedGame(1, 4)!.CompletedPiece!.ContainsKey(key), 2f);
                Console.WriteLine($"placed {key}");
                Console.Out.Flush();
                // The one who kills the game says when to go on, so the kill comes in the middle of play.
                if (Console.ReadLine() == null) return 0;
            }
            robot.Until($"group {group} menu", () => robot.Menu.IsShowing() && robot.Menu.group.alpha >= 1f, 10f);
            if (group == 0) robot.Tap((Tessera.Engine.Nodes.RectTransform)robot.Menu.nextButton.transform);
            robot.Until("the menu closes", () => group == 1 || !robot.Menu.IsShowing(), 3f);
        }
        Console.WriteLine("done");
        return 0;
    }
}
