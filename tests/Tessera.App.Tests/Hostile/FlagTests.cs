/*
 * Starts the executable with options or an environment variable a player could get wrong and
 * checks how it answers. The theory turns a row of Cases into real arguments, runs them in a fresh
 * sandbox, and asks for exit code 2, one matching line and no trace on disk. The fact covers the
 * milder outcome, where an unsupported language is only warned about and the game still runs its
 * single frame.
 */
namespace Tessera.App.Tests.Hostile;

/// <summary>Options and environment that a player may get wrong: each is told in one line with exit code 2, nothing is made.</summary>
public sealed class FlagTests
{
    // Refusing an option reads no file: a second and a small heap are plenty, with room for a slow machine.
    private static readonly RunBounds Refusal = new(10, 96L << 20);
    // A headless run of one frame loads the assets and builds the first scene.
    private static readonly RunBounds OneFrame = new(30, 512L << 20);

    /// <summary>
    /// The third value is TESSERA_DATA_DIR, with null leaving it unset. {folder} and {file} stand
    /// for paths that exist only once the test has made its sandbox.
    /// </summary>
    public static TheoryData<string, string[], string?, int, string> Cases => new()
    {
        { "capture to an empty name", ["--capture", ""], null, 2, "--capture needs a file name" },
        { "capture to blanks", ["--capture", "   "], null, 2, "--capture needs a file name" },
        { "capture to a folder", ["--capture", "{folder}"], null, 2, "is a folder" },
        { "data folder empty", ["--data-dir", "", "--headless", "--frames", "1"], null, 2, "--data-dir is empty" },
        { "data folder of blanks", ["--data-dir", "  ", "--headless", "--frames", "1"], null, 2, "--data-dir is empty" },
        { "data folder under an unexpanded ~", ["--data-dir", "~/x", "--headless", "--frames", "1"], null, 2, "starts with '~'" },
        { "data folder taking the next option", ["--data-dir", "--headless", "--frames", "1"], null, 2, "the next word is the option '--headless'" },
        { "language taking the next option", ["--lang", "--headless", "--frames", "1"], null, 2, "the next word is the option '--headless'" },
        { "frames taking the next option", ["--frames", "--headless"], null, 2, "the next word is the option '--headless'" },
        { "language that is no code", ["--lang", "korean", "--headless", "--frames", "1"], null, 2, "is not a language code" },
        { "frames beyond a whole number", ["--frames", "99999999999", "--headless"], null, 2, "--frames wants a whole number" },
        { "window too small", ["--window", "1x1"], null, 2, "--window wants WIDTHxHEIGHT" },
        { "unknown option", ["--bogus"], null, 2, "unknown option '--bogus'" },
        { "data folder inside a file", ["--data-dir", "{file}/inside", "--headless", "--frames", "1"], null, 2, "cannot use the data folder" },
        { "environment data folder of blanks", ["--headless", "--frames", "1"], "   ", 2, "TESSERA_DATA_DIR is empty" },
        { "environment data folder under ~", ["--headless", "--frames", "1"], "~/saves", 2, "TESSERA_DATA_DIR '~/saves' starts with '~'" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_option_is_one_line_and_exit_code_2(string name, string[] args, string? dataDirVariable, int exitCode, string message)
    {
        using var sandbox = new Sandbox();
        var folder = Directory.CreateDirectory(sandbox.PathOf("a-folder")).FullName;
        var file = sandbox.Write("a-file", "");
        // Fills in the placeholders; arguments without one pass through unchanged, blanks and
        // empty strings included.
        var resolved = args.Select(a => a.Replace("{folder}", folder).Replace("{file}", file)).ToArray();
        var environment = new Dictionary<string, string?> { ["TESSERA_DATA_DIR"] = dataDirVariable };

        var run = sandbox.Run(resolved, Refusal, environment);

        CleanEnd.Assert(name, run, exitCode, message, Refusal);
        // Only the working and home folders are searched, so a-folder and a-file, made by the test
        // in the root, do not count. A data folder wrongly made at the relative path "~/x" would
        // land in the working folder and show here.
        Assert.Empty(sandbox.LeftBehind());
    }

    [Fact]
    public void A_language_the_game_has_no_texts_in_plays_in_English_with_a_warning()
    {
        using var sandbox = new Sandbox();
        var data = sandbox.PathOf("data");

        var run = sandbox.Run(["--lang", "fr_FR", "--headless", "--frames", "1", "--data-dir", data], OneFrame);

        // The warnings flag is left off, so this must be the only line on the error stream,
        // although the exit code is 0.
        CleanEnd.Assert("a French device", run, 0, "warning: --lang fr_FR: the game has no texts in this language and plays in en_US", OneFrame);
    }
}
