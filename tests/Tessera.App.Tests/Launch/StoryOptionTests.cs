/*
 * Covers --story in two stages: the word is first parsed into a target screen, then whole headless
 * runs show whether the story data has that screen. A malformed word throws a UsageException from
 * the parser; a screen that the data lacks ends the run with exit code 2 and one line of reason.
 */
using Tessera.App.Commands;
using Tessera.Game.Story;

namespace Tessera.App.Tests.Launch;

/// <summary>--story: one story screen on its own, refused in one line when the story data has no such screen.</summary>
public sealed class StoryOptionTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"tessera-story-option-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// A bare number is a story and a second number after the colon is its page, so 2:5 is page 5
    /// of story 2. The word log alone is the list, and log:0 is the transcript of one chapter.
    /// Numbers are kept zero-based, as typed.
    /// </summary>
    public static TheoryData<string, StoryPreviewTarget> Targets => new()
    {
        { "0", new(StoryPreviewTarget.Screen.Story, 0) },
        { "2:5", new(StoryPreviewTarget.Screen.Story, 2, 5) },
        { "log", new(StoryPreviewTarget.Screen.StoryLog) },
        { "log:0", new(StoryPreviewTarget.Screen.Transcript, 0) },
        { "guide:2", new(StoryPreviewTarget.Screen.Guide, 2) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Each_screen_is_read_from_its_word(string word, StoryPreviewTarget target)
    {
        Assert.Equal(target, LaunchOptions.Parse(["--story", word]).Story);
    }

    /// <summary>
    /// A guide needs a number, and guide:3 is already refused while parsing, whereas guide:2 is
    /// read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-1")]
    [InlineData("one")]
    [InlineData("1:2:3")]
    [InlineData("log:x")]
    [InlineData("guide")]
    [InlineData("guide:3")]
    public void A_word_that_names_no_screen_is_a_usage_error(string word)
    {
        Assert.Throws<UsageException>(() => LaunchOptions.Parse(["--story", word]));
    }

    private (int Code, string Error) Run(params string[] story)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The language is fixed, so the run does not depend on the machine's own setting.
        var code = CommandLine.Run(["--headless", "--frames", "30", "--data-dir", dataFolder, "--lang", "en_US", .. story], output, error);
        return (code, error.ToString());
    }

    /// <summary>
    /// The reasons quote the ranges of the shipped story data, so adding a story, page or chapter
    /// there means changing these rows.
    /// </summary>
    [Theory]
    [InlineData("9", "there is no story 9 (stories 0 to 3)")]
    [InlineData("0:40", "story 0 has no page 40 (pages 0 to 10)")]
    [InlineData("log:5", "there is no chapter 5 in the story log (0, the prologue, to 2)")]
    public void A_screen_the_story_data_does_not_have_is_refused_in_one_line(string word, string reason)
    {
        var (code, error) = Run("--story", word);
        Assert.Equal(2, code);
        Assert.Equal($"tessera: {reason}", error.TrimEnd());
    }

    /// <summary>
    /// 3:4 and log:2 use the last story and the last log chapter, the upper ends of the ranges
    /// quoted above.
    /// </summary>
    [Theory]
    [InlineData("3:4")]
    [InlineData("log:2")]
    [InlineData("guide:1")]
    public void A_screen_opens_and_runs(string word)
    {
        var (code, error) = Run("--story", word);
        Assert.True(code == 0, error);
    }
}
