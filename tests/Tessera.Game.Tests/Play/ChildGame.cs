using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Tessera.Game.Tests.Play;

/// <summary>
/// The robot in a process of its own (<c>Tessera.PlayStorm</c>): its lines are read as it writes them, a line
/// sent lets it go on from where it waits, and it is killed with no chance to clean up.
/// </summary>
internal sealed class ChildGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process child;
    private readonly BlockingCollection<string?> lines = [];
    private readonly StringBuilder errors = new();

    public ChildGame(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tessera.PlayStorm.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) => lines.Add(e.Data);
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors) errors.AppendLine(e.Data);
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
    }

    /// <summary>The rest of the next line that starts with <paramref name="prefix"/> (other lines are passed over); fails naming <paramref name="what"/>.</summary>
    public string ReadLine(string prefix, string what)
    {
        while (true)
        {
            if (!lines.TryTake(out var line, Patience)) throw new TimeoutException($"the child took too long for {what}");
            if (line == null)
            {
                child.WaitForExit();
                lock (errors) throw new InvalidOperationException($"the child ended (code {child.ExitCode}) before {what}: {errors}");
            }
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line[prefix.Length..];
        }
    }

    /// <summary>Lets the child go on from where it waits.</summary>
    public void Go()
    {
        child.StandardInput.WriteLine("go");
        child.StandardInput.Flush();
    }

    /// <summary>Kills the child at once, wherever it is.</summary>
    public void Kill()
    {
        if (!child.HasExited) child.Kill(entireProcessTree: true);
        child.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        child.Dispose();
        lines.Dispose();
    }
}
