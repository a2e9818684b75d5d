using System.Globalization;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Tests.Chapters;
using Xunit.Abstractions;

namespace Tessera.Game.Tests.Journey;

/// <summary>
/// Ten thousand random actions across every screen from a fresh save, from one seed: no error in any frame,
/// a save that decodes after every action, and managed memory that stays flat once the game has warmed up.
/// TESSERA_SOAK_SEED and TESSERA_SOAK_ACTIONS set another seed or length; a failing run names its seed.
/// </summary>
public sealed class RandomPlaySoakTests(ITestOutputHelper output)
{
    private const int DefaultSeed = 20270102;
    private const int DefaultActions = 10_000;
    private const int NearTheEndActions = 3_000;
    private const double AllowedGrowth = 0.10;

    private static readonly SortedSet<GameScene> ReachedByChance =
    [
        GameScene.Home, GameScene.ChapterStoryList, GameScene.ChapterStory, GameScene.ChapterSelectPage, GameScene.ChapterPage,
        GameScene.PuzzleIllustratedPage, GameScene.InGame, GameScene.InGameFromContinue, GameScene.InGameFromTutorial,
    ];

    [Fact]
    public void Random_play_raises_no_error_keeps_the_save_readable_after_every_action_and_memory_flat()
    {
        var actions = Setting("TESSERA_SOAK_ACTIONS", DefaultActions);
        var session = new RandomPlaySession(Setting("TESSERA_SOAK_SEED", DefaultSeed));
        session.Play(actions);
        output.WriteLine(session.Summary());
        Assert.True(session.EndMemory <= session.WarmMemory * (1 + AllowedGrowth), session.Summary());
        // A run as long as the default one must have been everywhere a new player can get to by chance.
        if (actions >= DefaultActions) Assert.Superset(ReachedByChance, session.Screens);
    }

    /// <summary>
    /// The screens a fresh save is far from by chance (the end of the hard game, the completed chapter, what follows) played
    /// at random from a save a piece short of the end of chapter 1.
    /// </summary>
    [Fact]
    public void Random_play_near_the_end_of_chapter_1_raises_no_error_on_the_screens_of_a_finished_chapter()
    {
        var session = new RandomPlaySession(Setting("TESSERA_SOAK_SEED", DefaultSeed))
        {
            Prepare = game => game.WriteSave(data =>
            {
                var assets = game.Stage.Assets;
                const int hard = GameHelper.GAMES_PER_CHAPTER - 1;
                data.TutorialStatus = TutorialStatus.AllGuideStepClear;
                PlayedRecords.Finish(data, assets, 1, Enumerable.Range(0, hard));
                PlayedRecords.ShowOpenGroups(data, 1);
                data.ChapterProgress![0].GameProgress![hard] = PlayedRecords.NearlyFinishedHard(assets, 1, left: 1);
                data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = hard, GroupIdx = PlayedRecords.HardGroups - 1 };
                data.ChapterPlayInfo![0] = data.LastPlayInfo;
            }),
        };
        var actions = Setting("TESSERA_SOAK_ACTIONS", NearTheEndActions);
        session.Play(actions);
        output.WriteLine(session.Summary());
        if (actions >= NearTheEndActions) Assert.Contains(GameScene.ChapterCompletedPage, session.Screens);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game_again()
    {
        var first = new RandomPlaySession(7);
        first.Play(400);
        var second = new RandomPlaySession(7);
        second.Play(400);
        Assert.Equal(first.Transcript, second.Transcript);
        Assert.NotEqual(first.Transcript, Played(8, 400));
    }

    [Fact]
    public void A_save_broken_during_play_fails_the_run_naming_its_seed_and_action()
    {
        var session = new RandomPlaySession(11)
        {
            AfterAction = (action, game) =>
            {
                if (action == 30) File.WriteAllBytes(game.SavePath, [1, 2, 3]);
            },
        };
        var failure = Assert.ThrowsAny<Exception>(() => session.Play(60));
        Assert.Contains("random play with seed 11 failed at action 30 of 60", failure.Message, StringComparison.Ordinal);
        Assert.Contains("TESSERA_SOAK_SEED=11", failure.Message, StringComparison.Ordinal);
        Assert.Contains(session.Transcript[^1], failure.Message, StringComparison.Ordinal);
    }

    private static List<string> Played(int seed, int actions)
    {
        var session = new RandomPlaySession(seed);
        session.Play(actions);
        return session.Transcript;
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
