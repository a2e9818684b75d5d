using System.Diagnostics;

namespace Tessera.Game.Tests.Play;

/// <summary>The program killed in the middle of a game and started again: every placement it made before the kill is kept.</summary>
public sealed class KilledInMidGameTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-killed-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Starts the playing child, reads its placements and kills it (no chance to clean up) right after
    /// letting it go on from the last of <paramref name="placements"/>: the kill lands in the middle of its next move.
    /// </summary>
    private List<string> PlayAndKill(int placements)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tessera.PlayStorm.dll"));
        start.ArgumentList.Add(folder);
        using var child = new Process { StartInfo = start };
        var lines = new System.Collections.Concurrent.BlockingCollection<string?>();
        var errors = new System.Text.StringBuilder();
        child.OutputDataReceived += (_, e) => lines.Add(e.Data);
        child.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        var placed = new List<string>();
        try
        {
            while (placed.Count < placements)
            {
                Assert.True(lines.TryTake(out var line, Patience), "the child plays too slowly");
                Assert.True(line != null, $"the child ended after {placed.Count} placements: {errors}");
                if (!line.StartsWith("placed ", StringComparison.Ordinal)) continue;
                placed.Add(line["placed ".Length..]);
                child.StandardInput.WriteLine("go");
                child.StandardInput.Flush();
            }
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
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
