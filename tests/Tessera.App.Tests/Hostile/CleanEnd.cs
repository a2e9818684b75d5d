namespace Tessera.App.Tests.Hostile;

/// <summary>How every run on hostile input must end: in its exit code and bounds, with one line of message and no stack trace.</summary>
public static class CleanEnd
{
    /// <param name="message">What the one line of message says; null when there must be none.</param>
    /// <param name="warnings">The run may tell more than one line (each for one thing it did not do as written), one of which says <paramref name="message"/>.</param>
    public static void Assert(string name, BoundedRun run, int exitCode, string? message, RunBounds bounds, bool warnings = false)
    {
        var what = $"{name}: {run}";
        Xunit.Assert.False(run.TimedOut, $"{what}\nran over its {bounds.Seconds} s");
        Xunit.Assert.True(run.Elapsed.TotalSeconds <= bounds.Seconds, $"{what}\ntook over {bounds.Seconds} s");
        Xunit.Assert.DoesNotContain("OutOfMemory", run.Error, StringComparison.Ordinal);
        Xunit.Assert.DoesNotContain("Unhandled exception", run.Error, StringComparison.Ordinal);
        Xunit.Assert.DoesNotContain(run.ErrorLines, l => l.StartsWith("at ", StringComparison.Ordinal));
        Xunit.Assert.DoesNotContain("internal error", run.Error, StringComparison.Ordinal);
        Xunit.Assert.True(run.ExitCode == exitCode, $"{what}\nexpected exit {exitCode}");
        if (message == null)
        {
            Xunit.Assert.True(run.ErrorLines.Length == 0, $"{what}\nexpected no message");
            return;
        }
        if (warnings)
        {
            Xunit.Assert.All(run.ErrorLines, l => Xunit.Assert.StartsWith("tessera: ", l));
            Xunit.Assert.True(run.ErrorLines.Length <= 21, $"{what}\ntoo many lines");
            Xunit.Assert.Contains(run.ErrorLines, l => l.Contains(message, StringComparison.Ordinal));
            return;
        }
        var line = Xunit.Assert.Single(run.ErrorLines);
        Xunit.Assert.StartsWith("tessera: ", line);
        Xunit.Assert.Contains(message, line, StringComparison.Ordinal);
    }
}
