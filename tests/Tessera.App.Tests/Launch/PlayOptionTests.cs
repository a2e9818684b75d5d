/*
 * Follows --play from the parsed words to the save on disk. The first two tests only parse; the
 * others run the whole command line headless against a data folder of their own and then read the
 * error text, the game's save or the shelf of own pictures. A game that cannot be opened must end
 * with exit code 2 and one line of reason, while one that can be opened must leave a record, in
 * the save for a shipped game and on the shelf for an own picture.
 */
using Tessera.App.Commands;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;

namespace Tessera.App.Tests.Launch;

/// <summary>--play: one stage straight away, refused in one line when the save does not open it yet.</summary>
public sealed class PlayOptionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so no row sees the save of
    /// another.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"tessera-play-option-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // The parsing tests never create the folder, and deleting a missing directory would throw.
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// The chapter is kept as typed, but the game number becomes a zero-based index: "1 5" gives
    /// (1, 4). The word hard gives index 32, the same as typing 33, and tutorial gives -1 in
    /// chapter 1. Own pictures are not shifted: "mine 2" stays 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--play", "tutorial" }, 1, -1)]
    [InlineData(new[] { "--play", "1", "5" }, 1, 4)]
    [InlineData(new[] { "--play", "2", "32" }, 2, 31)]
    [InlineData(new[] { "--play", "2", "hard" }, 2, 32)]
    [InlineData(new[] { "--play", "1", "33", "--frames", "5" }, 1, 32)]
    [InlineData(new[] { "--play", "mine", "2" }, GameHelper.OWN_PICTURE_CHAPTER, 2)]
    public void The_stage_is_read_as_the_gallery_numbers_games(string[] args, int chapter, int gameIdx)
    {
        Assert.Equal(new PlayTarget(chapter, gameIdx), LaunchOptions.Parse(args).Play);
    }

    /// <summary>
    /// 33 is the highest game number read, so 34 is refused. The words are case-sensitive, and a
    /// following option such as --frames does not count as the missing game number.
    /// </summary>
    [Theory]
    [InlineData("--play")]
    [InlineData("--play", "0", "1")]
    [InlineData("--play", "1", "0")]
    [InlineData("--play", "1", "34")]
    [InlineData("--play", "1", "easy")]
    [InlineData("--play", "1")]
    [InlineData("--play", "1", "--frames", "3")]
    [InlineData("--play", "Tutorial")]
    [InlineData("--play", "tutorial", "--demo", "widgets")]
    [InlineData("--play", "mine")]
    [InlineData("--play", "mine", "0")]
    [InlineData("--play", "mine", "first")]
    public void A_stage_that_cannot_be_read_is_a_usage_error(params string[] args)
    {
        Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));
    }

    private (int Code, string Output, string Error) Run(params string[] play)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Calls within one test share the data folder, so a later run sees what an earlier run or
        // import left there.
        var code = CommandLine.Run(["--headless", "--frames", "40", "--data-dir", dataFolder, .. play], output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Each row starts with no save, hence the "0 so far". Game 9 has index 8 and needs the 8 games
    /// before it; the hard game needs the chapter's 32 ordinary ones.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--play", "1", "9" }, "game 9 of chapter 1 opens after 8 completed games of the chapter (0 so far)")]
    [InlineData(new[] { "--play", "1", "hard" }, "the hard game of chapter 1 opens after 32 completed games of the chapter (0 so far)")]
    [InlineData(new[] { "--play", "2", "1" }, "chapter 2 opens once every game of chapter 1 has been cleared")]
    [InlineData(new[] { "--play", "9", "1" }, "there is no chapter 9 to play (chapters 1 to 2 are released)")]
    public void A_game_the_save_does_not_open_yet_is_refused_in_one_line_with_exit_code_2(string[] play, string reason)
    {
        var (code, _, error) = Run(play);
        Assert.Equal(2, code);
        // Comparing the whole error text, less its line end, also proves that nothing else was
        // written there.
        Assert.Equal($"tessera: {reason}", error.TrimEnd());
        Assert.True(File.Exists(Path.Combine(dataFolder, "game.dat")), "the save of the data folder was made");
    }

    [Fact]
    public void An_own_picture_not_on_the_shelf_is_refused_in_one_line_with_exit_code_2()
    {
        // This run comes before any import to get the empty-shelf message. It also has to create
        // the data folder, because WriteAllText below does not make missing directories.
        var (none, _, noneSaid) = Run("--play", "mine", "1");
        var drawing = Path.Combine(dataFolder, "drawing.svg");
        File.WriteAllText(drawing, "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#3a6'/><circle cx='50' cy='50' r='30' fill='#e74'/></svg>");
        Assert.Equal(0, CommandLine.Run(["import", drawing, "--data-dir", dataFolder], new StringWriter(), new StringWriter()));
        var (past, _, pastSaid) = Run("--play", "mine", "2");

        Assert.Equal((2, 2), (none, past));
        Assert.Equal("tessera: there is no picture 1 of yours to play: you have none yet (make one with 'tessera import FILE')", noneSaid.TrimEnd());
        Assert.Equal("tessera: there is no picture 2 of yours to play (you have 1: 1 to 1)", pastSaid.TrimEnd());
    }

    [Fact]
    public void An_own_picture_starts_with_its_record_on_the_shelf_and_none_in_the_save()
    {
        var drawing = Path.Combine(dataFolder, "drawing.svg");
        // No run has come before this one, so the test makes the folder itself.
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(drawing, "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#3a6'/><circle cx='50' cy='50' r='30' fill='#e74'/></svg>");
        Assert.Equal(0, CommandLine.Run(["import", drawing, "--data-dir", dataFolder], new StringWriter(), new StringWriter()));

        var (code, _, error) = Run("--play", "mine", "1");

        Assert.True(code == 0, error);
        var shelf = new Tessera.Game.Data.OwnPictures.OwnPictureShelf(dataFolder);
        shelf.Load();
        // The record is looked up by the picture's id, not by its place on the shelf, and a game
        // just started still has its initial hints.
        Assert.Equal(GameProgress.INITIAL_HINTS, shelf.GetGame(shelf.Pictures[0].Id)!.Hint);
        var saved = GameData.FromEncryptJson(File.ReadAllBytes(Path.Combine(dataFolder, "game.dat")));
        // A save with no last played game passes too: the chapter is then null, which differs from
        // the own-picture chapter.
        Assert.NotEqual(GameHelper.OWN_PICTURE_CHAPTER, saved.LastPlayInfo?.Chapter);
    }

    [Fact]
    public void An_open_game_starts_and_is_recorded_as_the_last_played()
    {
        var (code, _, error) = Run("--play", "1", "5");
        Assert.True(code == 0, error);
        var saved = GameData.FromEncryptJson(File.ReadAllBytes(Path.Combine(dataFolder, "game.dat")));
        Assert.Equal((1, 4), (saved.LastPlayInfo!.Chapter, saved.LastPlayInfo.GameIdx));
        // Chapters are stored from index 0, so chapter 1 is entry 0, and game 5 is entry 4 within
        // it.
        Assert.NotNull(saved.ChapterProgress![0].GameProgress![4]);
        Assert.Equal(GameProgress.INITIAL_HINTS, saved.ChapterProgress[0].GameProgress![4].Hint);
    }
}
