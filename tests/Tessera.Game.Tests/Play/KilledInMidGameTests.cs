namespace Tessera.Game.Tests.Play;

/// <summary>The program killed in the middle of a game and started again: every placement it made before the kill is kept.</summary>
public sealed class KilledInMidGameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-killed-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Starts the playing child, reads its placements and kills it (no chance to clean up) right after
    /// letting it go on from the last of <paramref name="placements"/>: the kill lands in the middle of its next move.
    /// </summary>
    private List<string> PlayAndKill(int placements)
    {
        using var child = new ChildGame("stage", folder);
        var placed = new List<string>();
        while (placed.Count < placements)
        {
            placed.Add(child.ReadLine("placed ", $"placement {placed.Count + 1}"));
            child.Go();
        }
        child.Kill();
        return placed;
    }

    [Fact]
    public void Every_placement_before_the_kill_is_there_when_the_game_opens_again()
    {
        var first = PlayAndKill(7);
        var second = PlayAndKill(6);
        Assert.Empty(first.Intersect(second));

        using var stage = new StageFixture(folder: folder);
        var robot = new StageRobot(stage);
        stage.Open(1, 4);
        robot.UntilLoaded("the game opens again");
        var record = robot.SavedGame(1, 4)!;
        Assert.Superset(first.Concat(second).ToHashSet(), record.CompletedPiece!.Keys.ToHashSet());
        Assert.DoesNotContain(robot.TrayPieces(), p => record.CompletedPiece.ContainsKey(p.svgShape.pieceIndex));
    }
}
