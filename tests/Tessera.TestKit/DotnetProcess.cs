using System.Diagnostics;

namespace Tessera.TestKit;

/// <summary>Runs an executable built beside the tests in its own process, as a player would start it.</summary>
public static class DotnetProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <param name="assemblyFile">The executable's assembly, in the tests' folder ("Tessera.dll").</param>
    public static (int ExitCode, string Output, string Error) Run(string assemblyFile, IEnumerable<string> arguments, IDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assemblyFile));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{assemblyFile} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{assemblyFile} ran longer than {Patience}");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
