using System.Diagnostics;
using System.Text;

namespace Tessera.TestKit.Fuzzing;

/// <summary>
/// Runs a reader over many hostile variants of its shipped inputs from one fixed seed. Every variant must end in
/// success or in the reader's own clean error, within its bounds; the first that does not fails the test with the
/// seed, the case, what was done to the input, and the input itself (written to a file when it is long). A variant
/// that takes the whole test process down (a stack overflow) leaves the case it was on in "tessera-fuzz-READER-running.txt"
/// in the temporary folder.
/// </summary>
public static class FuzzRun
{
    private const int LongestShown = 2000;

    /// <param name="isCleanError">The errors the reader promises for bad input; any other exception is a fault.</param>
    /// <returns>How many variants the reader took, and how many it refused with its own error.</returns>
    public static (int Read, int Refused) Texts(string reader, int seed, int cases, IReadOnlyList<(string Name, string Text)> sources, IReadOnlyList<string> tokens,
        RunBounds bounds, Action<string> read, Func<Exception, bool> isCleanError)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random, tokens);
        var taken = 0;
        for (var i = 0; i < cases; i++)
        {
            var (name, source) = sources[random.Next(sources.Count)];
            var (text, steps) = mutator.Mutate(source);
            if (Check(reader, seed, i, name, steps, text, bounds, () => read(text), isCleanError)) taken++;
        }
        return (taken, cases - taken);
    }

    /// <returns>How many variants the reader took, and how many it refused with its own error.</returns>
    public static (int Read, int Refused) Bytes(string reader, int seed, int cases, IReadOnlyList<(string Name, byte[] Bytes)> sources,
        RunBounds bounds, Action<byte[]> read, Func<Exception, bool> isCleanError)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random, []);
        var taken = 0;
        for (var i = 0; i < cases; i++)
        {
            var (name, source) = sources[random.Next(sources.Count)];
            var (bytes, steps) = mutator.Mutate(source);
            if (Check(reader, seed, i, name, steps, Convert.ToBase64String(bytes), bounds, () => read(bytes), isCleanError)) taken++;
        }
        return (taken, cases - taken);
    }

    /// <summary>Runs one variant; true when the reader took it, false when it refused it with its own error.</summary>
    private static bool Check(string reader, int seed, int index, string source, List<string> steps, string input, RunBounds bounds,
        Action read, Func<Exception, bool> isCleanError)
    {
        var running = RunningFile(reader);
        File.WriteAllText(running, $"{reader}, seed {seed}, case {index}, made from {source} by: {string.Join("; ", steps)}\ninput:\n{input}");
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        string? fault = null;
        var taken = false;
        try
        {
            read();
            taken = true;
        }
        catch (Exception e) when (!isCleanError(e))
        {
            fault = $"it threw {e}";
        }
        catch (Exception)
        {
            // The reader's own error for bad input.
        }
        var seconds = clock.Elapsed.TotalSeconds;
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        if (fault == null && seconds > bounds.Seconds) fault = $"it took {seconds:0.00} s, over its {bounds.Seconds} s";
        if (fault == null && allocated > bounds.Bytes) fault = $"it allocated {allocated / (1024 * 1024)} MB, over its {bounds.Bytes / (1024 * 1024)} MB";
        if (fault == null)
        {
            File.Delete(running);
            return taken;
        }
        Assert.Fail(new StringBuilder()
            .AppendLine($"{reader}, seed {seed}, case {index}: {fault}")
            .AppendLine($"made from {source} by: {string.Join("; ", steps)}")
            .AppendLine(Shown(reader, seed, index, input))
            .ToString());
        return false;
    }

    private static string RunningFile(string reader) => Path.Combine(Path.GetTempPath(), $"tessera-fuzz-{reader.Replace(' ', '-')}-running.txt");

    private static string Shown(string reader, int seed, int index, string input)
    {
        if (input.Length <= LongestShown) return "input:\n" + input;
        var path = Path.Combine(Path.GetTempPath(), $"tessera-fuzz-{reader.Replace(' ', '-')}-{seed}-{index}.txt");
        File.WriteAllText(path, input);
        return $"input ({input.Length} characters) written to {path}; it begins:\n{input[..LongestShown]}";
    }
}
