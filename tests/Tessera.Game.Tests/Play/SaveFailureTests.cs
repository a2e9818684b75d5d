using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.Saving;
using Tessera.Game.Services;

namespace Tessera.Game.Tests.Play;

/// <summary>A save file that cannot be written: play goes on from memory, the player is told once, nothing older is read over it.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private const int Chapter = 1;
    private const int GameIdx = 4;

    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    public SaveFailureTests() => robot = new StageRobot(stage);

    public void Dispose() => stage.Dispose();

    /// <summary>A folder where the save's temporary file must go: every write fails, the file on disk stays as it was.</summary>
    private string BlockSaving()
    {
        var blocker = stage.SavePath + SaveStore.TempSuffix;
        Directory.CreateDirectory(blocker);
        return blocker;
    }

    private int PlacedInMemory => GameHelper.GetGame(Chapter, GameIdx)!.CompletedPiece!.Count;

    [Fact]
    public void Pieces_placed_while_the_disk_refuses_are_kept_in_memory_told_once_and_saved_when_it_allows_again()
    {
        stage.Open(Chapter, GameIdx);
        robot.UntilLoaded("the stage loads");
        var blocker = BlockSaving();

        robot.DropOnPlace(robot.TrayPieces()[0]);
        robot.Step();
        Assert.Equal(Localized.GetString("save_failed"), Toast.Current);
        robot.Wait(GameSave.NoticeSeconds + 0.5f);
        Assert.Null(Toast.Current);
        robot.DropOnPlace(robot.TrayPieces()[0]);
        robot.Step(2);
        Assert.Null(Toast.Current);
        Assert.Equal(2, PlacedInMemory);
        Assert.Empty(robot.SavedGame(Chapter, GameIdx)!.CompletedPiece!);
        Assert.True(GameHelper.HasUnsavedChanges);

        GameHelper.LoadGameData();
        Assert.Equal(2, PlacedInMemory);

        Directory.Delete(blocker);
        robot.Wait(1f);
        robot.DropOnPlace(robot.TrayPieces()[0]);
        robot.Step(2);
        Assert.Equal(3, robot.SavedGame(Chapter, GameIdx)!.CompletedPiece!.Count);
        Assert.False(GameHelper.HasUnsavedChanges);
    }
}
