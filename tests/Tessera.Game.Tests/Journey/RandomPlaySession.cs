using System.Globalization;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.OwnPictures;

namespace Tessera.Game.Tests.Journey;

/// <summary>
/// One run of random play from a fresh save (or one prepared) in a folder of its own, from one seed: after every action the engine's
/// error list must be empty and the save must decode. A quit from the exit question starts the game again on the
/// same folder, as a player would. A failure names the seed, the action and the ones before it.
/// </summary>
internal sealed class RandomPlaySession(int seed)
{
    private const int RecentKept = 25;

    /// <summary>Runs after each action, before its checks, with the action's number and the game: a test may hurt the game there.</summary>
    public Action<int, HomeFixture>? AfterAction { get; init; }

    /// <summary>Writes the save the first start finds; without it the game starts on a fresh folder.</summary>
    public Action<HomeFixture>? Prepare { get; init; }

    /// <summary>The number of the action after which managed memory is first measured.</summary>
    public int WarmUpActions { get; init; } = 1_000;

    /// <summary>Every action as it was done, with the screen it left the game on.</summary>
    public List<string> Transcript { get; } = [];

    public SortedSet<GameScene> Screens { get; } = [];

    public SortedDictionary<string, int> Kinds { get; } = new(StringComparer.Ordinal);

    public int Starts { get; private set; }

    public long WarmMemory { get; private set; }

    public long EndMemory { get; private set; }

    public void Play(int actions)
    {
        var folder = Directory.CreateTempSubdirectory("tessera-soak-").FullName;
        var files = Directory.CreateTempSubdirectory("tessera-soak-files-").FullName;
        try
        {
            Play(actions, folder, Droppable(files));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(files, recursive: true);
        }
    }

    /// <summary>Files for the player to drop on the window: a small drawing and a file that is no picture.</summary>
    private static string[] Droppable(string files)
    {
        string Write(string name, byte[] bytes)
        {
            var path = Path.Combine(files, name);
            File.WriteAllBytes(path, bytes);
            return path;
        }
        return
        [
            Write("sun.svg", System.Text.Encoding.UTF8.GetBytes(PictureDropTests.Drawing)),
            Write("notes.png", System.Text.Encoding.UTF8.GetBytes("not a picture at all")),
        ];
    }

    private void Play(int actions, string folder, string[] droppable)
    {
        var chance = new Random(seed);
        var game = Start(folder, chance.Next());
        var player = new RandomPlayer(game.Stage, game.Robot, chance, droppable);
        try
        {
            for (var i = 0; i < actions; i++)
            {
                var action = "";
                try
                {
                    action = player.Act();
                    game.Robot.Step();
                    AfterAction?.Invoke(i + 1, game);
                    if (game.Stage.Host.Context.Errors.Count > 0) throw new AggregateException("the engine's error list", game.Stage.Host.Context.Errors);
                    GameData.FromEncryptJson(File.ReadAllBytes(game.SavePath));
                    if (game.Stage.Platform.QuitRequested)
                    {
                        game.Dispose();
                        game = Start(folder, chance.Next());
                        player = new RandomPlayer(game.Stage, game.Robot, chance, droppable);
                        action += "; the game quit and is started again";
                    }
                }
                catch (Exception e)
                {
                    throw new Xunit.Sdk.XunitException(
                        $"random play with seed {seed} failed at action {i + 1} of {actions}: {action}\n" +
                        $"run it again with TESSERA_SOAK_SEED={seed}; the actions before it:\n  {string.Join("\n  ", Transcript.TakeLast(RecentKept))}\n{e}");
                }
                Screens.Add(GameHelper.currentScene);
                var kind = action.Split(' ', 2)[0];
                Kinds[kind] = Kinds.GetValueOrDefault(kind) + 1;
                Transcript.Add($"{i + 1}: {action} [{GameHelper.currentScene}]");
                if (i + 1 == WarmUpActions) WarmMemory = ManagedMemory();
            }
            EndMemory = ManagedMemory();
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>What the run saw, for the test's output.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"seed {seed}: screens {string.Join(", ", Screens)}; the game started {Starts} times; actions {string.Join(", ", Kinds.Select(k => $"{k.Key} {k.Value}"))}; " +
        $"managed memory after {WarmUpActions} actions {WarmMemory / 1e6:0.0} MB, at the end {EndMemory / 1e6:0.0} MB");

    /// <summary>The game started at its splash on the folder, its chance seeded, in lockstep with its background work.</summary>
    private HomeFixture Start(string folder, int gameSeed)
    {
        Starts++;
        var game = new HomeFixture(folder: folder);
        game.Stage.Host.Context.Random = new Random(gameSeed);
        if (Starts == 1) Prepare?.Invoke(game);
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
}
