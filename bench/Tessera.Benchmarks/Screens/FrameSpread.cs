using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Tessera.Benchmarks.Screens;

/// <summary>
/// The frames of a benchmark that runs the game frame by frame: each iteration notes its longest frame against the
/// median one, and three columns print the median of those over the iterations, with whether it kept within
/// <see cref="Goal"/>. The benchmarks run in the summary's own process, so what they note is there to read.
/// </summary>
public static class FrameSpread
{
    /// <summary>No frame of an opening takes longer than this many median frames.</summary>
    public const double Goal = 3.0;

    private static readonly ConcurrentDictionary<string, ConcurrentBag<(double Longest, double Median)>> runs = new();

    /// <summary>Notes one iteration's frame times (milliseconds) for the benchmark method <paramref name="benchmark"/>.</summary>
    public static void Note(string benchmark, IReadOnlyList<double> frames)
    {
        if (frames.Count == 0) return;
        var sorted = frames.Order().ToList();
        runs.GetOrAdd(benchmark, _ => []).Add((sorted[^1], sorted[sorted.Count / 2]));
    }

    public static (double Longest, double Median)? Of(string benchmark)
    {
        if (!runs.TryGetValue(benchmark, out var noted) || noted.IsEmpty) return null;
        var middle = noted.OrderBy(r => r.Longest / Math.Max(r.Median, 1e-6)).ElementAt(noted.Count / 2);
        return (middle.Longest, middle.Median);
    }

    public class Config : ManualConfig
    {
        public Config() => AddColumn(new Column("Longest frame", r => Ms(r.Longest)), new Column("Median frame", r => Ms(r.Median)),
            new Column("Longest/median", r => Ratio(r) + (Ratio(r) <= Goal ? " (≤ 3×: yes)" : " (≤ 3×: NO)")));

        private static double Ratio((double Longest, double Median) r) => Math.Round(r.Longest / Math.Max(r.Median, 1e-6), 2);

        private static string Ms(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + " ms";
    }

    private sealed class Column(string name, Func<(double Longest, double Median), string> show) : IColumn
    {
        public string Id => nameof(FrameSpread) + name;
        public string ColumnName => name;
        public string Legend => "per iteration, the longest frame of the opening against its median frame; the median iteration";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => false;
        public UnitType UnitType => UnitType.Dimensionless;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            Of(benchmarkCase.Descriptor.WorkloadMethod.Name) is { } noted ? show(noted) : "-";
    }
}
