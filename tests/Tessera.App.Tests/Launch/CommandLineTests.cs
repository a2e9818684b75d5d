/*
 * Runs the command line in process with two string writers in place of the console, so each test
 * can check the exit code, output and error text of one call.
 */
using Tessera.App;

namespace Tessera.App.Tests.Launch;

public class CommandLineTests
{
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Version_names_the_game_and_its_build()
    {
        var (code, output, error) = Run("--version");
        Assert.Equal(0, code);
        Assert.Empty(error);
        // The pattern is anchored at both ends, so the version must be the whole output: one line,
        // with a suffix allowed after the three numbers.
        Assert.Matches(@"^Tessera \d+\.\d+\.\d+\S*\r?\n$", output);
    }

    [Fact]
    public void Help_lists_every_option_and_every_command()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        // Splitting on the line feed and trimming the carriage return makes the check work with
        // either line ending.
        var lines = output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        foreach (var name in LaunchOptions.Names.Concat(["--help", "--version"]))
            Assert.Contains(lines, l => l.StartsWith("  " + name + " ", StringComparison.Ordinal));
        foreach (var command in CommandLine.Commands)
            Assert.Contains(lines, l => l.StartsWith("  " + command.Name + " ", StringComparison.Ordinal));
    }
}
