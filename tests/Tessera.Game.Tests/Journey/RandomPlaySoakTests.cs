using System.Globalization;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Tests.Home;
using Xunit.Abstractions;

namespace Tessera.Game.Tests.Journey;

/// <summary>
/// Ten thousand random actions across every screen from a fresh save, from one seed: no error in any frame,
/// a save that decodes after every action, and managed memory that stays flat once the game has warmed up.
/// A quit from the exit question starts the game again on the same folder, as a player would.
/// TESSERA_SOAK_SEED and TESSERA_SOAK_ACTIONS set another seed or length; a failing run names its seed.
/// </summary>
public sealed class RandomPlaySoakTests(ITestOutputHelper output)
{
    private const int DefaultSeed = 20270102;
    private const int DefaultActions = 10_000;
    private const int WarmUpActions = 1_000;
    private const double AllowedGrowth = 0.10;
    private const int RecentKept = 25;

    [Fact]
    public void Random_play_raises_no_error_keeps_the_save_readable_after_every_action_and_memory_flat()
    {
        var seed = Setting("TESSERA_SOAK_SEED", DefaultSeed);
        var actions = Setting("TESSERA_SOAK_ACTIONS", DefaultActions);
        output.WriteLine($"random play: seed {seed}, {actions} actions");
        var folder = Directory.CreateTempSubdirectory("tessera-soak-").FullName;
        try
        {
            Play(seed, actions, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void Play(int seed, int actions, string folder)
    {
        var chance = new Random(seed);
        var game = Start(folder, chance.Next());
        var player = new RandomPlayer(game.Stage, game.Robot, chance);
        var recent = new Queue<string>();
        var screens = new SortedSet<GameScene>();
        var starts = 1;
        long warm = 0;
        for (var i = 0; i < actions; i++)
        {
            var action = "";
            try
            {
                action = player.Act();
                game.Robot.Step();
                if (game.Stage.Host.Context.Errors.Count > 0) throw new AggregateException("the engine's error list", game.Stage.Host.Context.Errors);
                GameData.FromEncryptJson(File.ReadAllBytes(game.SavePath));
                if (game.Stage.Platform.QuitRequested)
                {
                    game.Dispose();
                    game = Start(folder, chance.Next());
                    player = new RandomPlayer(game.Stage, game.Robot, chance);
                    starts++;
                    action += "; the game quit and is started again";
                }
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException(
                    $"random play with seed {seed} failed at action {i + 1} of {actions}: {action}\n" +
                    $"run it again with TESSERA_SOAK_SEED={seed}; the actions before it:\n  {string.Join("\n  ", recent)}\n{e}");
            }
            screens.Add(GameHelper.currentScene);
            recent.Enqueue($"{i + 1}: {action} [{GameHelper.currentScene}]");
            if (recent.Count > RecentKept) recent.Dequeue();
            if (i + 1 == WarmUpActions) warm = ManagedMemory();
        }
        var end = ManagedMemory();
        game.Dispose();
        output.WriteLine($"screens seen: {string.Join(", ", screens)}; the game started {starts} times");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"managed memory after {WarmUpActions} actions {warm / 1e6:0.0} MB, at the end {end / 1e6:0.0} MB"));
        Assert.True(end <= warm * (1 + AllowedGrowth),
            string.Create(CultureInfo.InvariantCulture, $"seed {seed}: managed memory grew from {warm / 1e6:0.0} MB after {WarmUpActions} actions to {end / 1e6:0.0} MB"));
    }

    /// <summary>The game started at its splash on the folder, its chance seeded, in lockstep with its background work.</summary>
    private static HomeFixture Start(string folder, int gameSeed)
    {
        var game = new HomeFixture(folder: folder);
        game.Stage.Host.Context.Random = new Random(gameSeed);
        game.StartAtHome();
        return game;
    }

    private static long ManagedMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
