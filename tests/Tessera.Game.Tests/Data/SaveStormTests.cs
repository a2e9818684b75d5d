using System.Diagnostics;
using System.Globalization;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;

namespace Tessera.Game.Tests.Data;

/// <summary>
/// A child process saves without pause; killing it at any moment must leave a save that loads. CI kills it 25 times;
/// for a long run by hand set TESSERA_SAVE_STORM_KILLS (for example to 1000).
/// </summary>
public sealed class SaveStormTests : IDisposable
{
    public const string KillsVariable = "TESSERA_SAVE_STORM_KILLS";
    private const int DefaultKills = 25;

    private static int Kills => Environment.GetEnvironmentVariable(KillsVariable) switch
    {
        null or "" => DefaultKills,
        var text when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var kills) && kills > 0 => kills,
        var text => throw new InvalidOperationException($"{KillsVariable} must be a whole number of kills, not '{text}'"),
    };
    // Only guards against a storm that hangs; a slow machine just takes longer to start one.
    private static readonly TimeSpan StartDeadline = TimeSpan.FromMinutes(2);

    private readonly string folder = Directory.CreateTempSubdirectory("tessera-storm-").FullName;

    private string SavePath => Path.Combine(folder, "game.dat");

    [Fact]
    public void Killing_the_game_in_the_middle_of_saving_never_leaves_a_save_that_fails_to_load()
    {
        var random = new Random(20261223);
        var lastCount = -1;

        for (var round = 0; round < Kills; round++)
        {
            using (var child = StartStorm())
            {
                try
                {
                    WaitUntilSaving(child, round);
                    Thread.Sleep(random.Next(0, 80));
                }
                finally
                {
                    child.Kill();
                    child.WaitForExit();
                }
            }

            var data = GameData.FromEncryptJson(File.ReadAllBytes(SavePath));
            var count = data.ChapterProgress![0].GameProgress![0].Hint;
            // Every round waited for a save of its own, so each round moves the count on however slowly
            // the machine saves; a count that stands still or goes back is a lost save.
            Assert.True(count > lastCount, $"round {round}: the save went from {lastCount} to {count}");
            lastCount = count;
            Assert.DoesNotContain(Directory.GetFiles(folder), f => f.Contains(SaveStore.UnreadableSuffix));
        }
    }

    /// <summary>The child is saving once the save file has changed since it started.</summary>
    private void WaitUntilSaving(Process child, int round)
    {
        var before = File.Exists(SavePath) ? File.GetLastWriteTimeUtc(SavePath) : DateTime.MinValue;
        var clock = Stopwatch.StartNew();
        while (!File.Exists(SavePath) || File.GetLastWriteTimeUtc(SavePath) == before)
        {
            Assert.False(child.HasExited, $"round {round}: the storm ended with exit code {(child.HasExited ? child.ExitCode : 0)}");
            Assert.True(clock.Elapsed < StartDeadline, $"round {round}: the storm did not start saving");
            Thread.Sleep(5);
        }
    }

    private Process StartStorm()
    {
        var storm = Path.Combine(AppContext.BaseDirectory, "Tessera.SaveStorm.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false };
        start.ArgumentList.Add(storm);
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the save storm");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
