/*
 * Starts Tessera.dll from the test's output folder with the dotnet host, waits for it to end and
 * returns its exit code with all it wrote to both streams.
 */
using System.Diagnostics;

namespace Tessera.App.Tests.Window;

/// <summary>Runs the game's executable in its own process, as a player would start it.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Output, string Error) Run(IEnumerable<string> arguments, IDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tessera.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // These entries are added to the environment inherited from the test process, and affect
        // the child alone.
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        // Both streams are drained while the game runs. If they were read only after the exit, a
        // full pipe would block the game and the wait would run into its limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            // Killed before the exception is thrown, so a hanging game does not outlive the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game ran longer than {Patience}");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
