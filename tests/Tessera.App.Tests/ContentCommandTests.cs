/*
 * Runs the content command in-process through CommandLine.Run and pins its exit codes and
 * messages: 2 for wrong arguments or a missing folder, 1 when problems are found, 0 when the rules
 * hold. Run hands the command two string writers, so a test can tell normal output from errors.
 * The last test is skipped until the assets are built.
 */
using Tessera.App;

namespace Tessera.App.Tests;

public sealed class ContentCommandTests
{
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// No verb, an unknown verb and one folder too many; "content check" alone is not a case,
    /// because the usage line marks DIR as optional.
    /// </summary>
    [Theory]
    [InlineData("content")]
    [InlineData("content", "verify")]
    [InlineData("content", "check", "a", "b")]
    public void Bad_words_give_one_usage_line(params string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal((2, ""), (code, output));
        Assert.StartsWith("tessera: usage: content check [DIR]", error);
        // Without TrimEnd, the closing line break would make Split yield a second, empty entry.
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_missing_folder_exits_with_two()
    {
        var (code, _, error) = Run("content", "check", Path.Combine(Path.GetTempPath(), "tessera-no-such-folder"));
        Assert.Equal(2, code);
        Assert.Contains("no such folder", error);
    }

    [Fact]
    public void An_empty_folder_lists_each_problem_with_its_file_and_rule()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-empty-").FullName;
        try
        {
            var (code, output, _) = Run("content", "check", folder);
            Assert.Equal(1, code);
            var lines = output.TrimEnd().Split('\n');
            // Compares whole lines, so file, rule and wording must match exactly; other problems
            // may be listed beside these.
            Assert.Contains("story.json: [story-missing] the file does not exist", lines);
            Assert.Contains("game.json: [save-missing] the file does not exist", lines);
            Assert.Contains("Audio/bgm_home.wav: [sound-missing] the sound does not exist", lines);
            Assert.Contains("Game/frame-game.png: [image-missing] the image does not exist", lines);
            Assert.Matches(@"^content check: \d+ problem\(s\) in ", lines[^1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [BuiltAssetsFact]
    public void The_built_assets_hold_every_rule()
    {
        var (code, output, _) = Run("content", "check", RepositoryAssets.Built!);
        // Passing the output as the message shows the broken rules when this fails.
        Assert.True(code == 0, output);
        Assert.StartsWith("content check: every rule holds", output);
    }
}
