using System.Diagnostics;
using System.Globalization;

namespace Tessera.TestKit;

/// <summary>
/// What one run may take: wall-clock seconds, and bytes: the managed heap a child process is allowed to grow to, or
/// the bytes a piece of work allocates in the test's own process.
/// </summary>
public sealed record RunBounds(double Seconds, long Bytes)
{
    public override string ToString() => $"{Seconds} s, {Bytes / (1024 * 1024)} MB";
}

/// <summary>How a bounded run ended.</summary>
public sealed record BoundedRun(int ExitCode, string Output, string Error, TimeSpan Elapsed, bool TimedOut)
{
    /// <summary>The lines written to standard error, without empty ones.</summary>
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() =>
        $"exit {ExitCode} after {Elapsed.TotalSeconds:0.00} s{(TimedOut ? " (killed: over its time)" : "")}\nstdout: {Output}\nstderr: {Error}";
}

/// <summary>Runs an executable built beside the tests in its own process, as a player would start it.</summary>
public static class DotnetProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <param name="assemblyFile">The executable's assembly, in the tests' folder ("Tessera.dll").</param>
    public static (int ExitCode, string Output, string Error) Run(string assemblyFile, IEnumerable<string> arguments, IDictionary<string, string>? environment = null)
    {
        var variables = (environment ?? new Dictionary<string, string>()).Select(v => KeyValuePair.Create(v.Key, (string?)v.Value));
        var run = Start(assemblyFile, arguments, variables, Patience, workingFolder: null);
        if (run.TimedOut) throw new TimeoutException($"{assemblyFile} ran longer than {Patience}");
        return (run.ExitCode, run.Output, run.Error);
    }

    /// <summary>
    /// Runs within <paramref name="bounds"/>: killed once over its time, and its runtime told that its heap may not
    /// grow past the bound (a run that needs more fails with an out-of-memory error instead of finishing).
    /// Standard input is closed, so a run that waits for input ends at once. A variable set to null is removed.
    /// </summary>
    public static BoundedRun RunWithin(string assemblyFile, IEnumerable<string> arguments, RunBounds bounds,
        IReadOnlyDictionary<string, string?>? environment = null, string? workingFolder = null)
    {
        var heapLimit = KeyValuePair.Create("DOTNET_GCHeapHardLimit", (string?)("0x" + bounds.Bytes.ToString("X", CultureInfo.InvariantCulture)));
        return Start(assemblyFile, arguments, (environment ?? new Dictionary<string, string?>()).Append(heapLimit),
            TimeSpan.FromSeconds(bounds.Seconds), workingFolder);
    }

    private static BoundedRun Start(string assemblyFile, IEnumerable<string> arguments, IEnumerable<KeyValuePair<string, string?>> environment,
        TimeSpan patience, string? workingFolder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (workingFolder != null) start.WorkingDirectory = workingFolder;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assemblyFile));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (key, value) in environment)
        {
            if (value == null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{assemblyFile} did not start");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        var finished = process.WaitForExit(patience);
        if (!finished)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        var elapsed = clock.Elapsed;
        return new BoundedRun(finished ? process.ExitCode : -1, output.Result, error.Result, elapsed, !finished);
    }
}
