/*
 * Adds two result columns that read the Goal attribute on a benchmark's method and compare it with
 * the measured run. Both are instances of this one class, and showsGoal decides which of the two
 * texts GetValue returns. For the verdict, Ratios divides the benchmark's mean time and
 * allocations by those of its group's baseline, and the absolute time comes from the benchmark's
 * own report. A bound of zero is left out of both columns.
 */
using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Tessera.Benchmarks.Goals;

/// <summary>Two columns beside the ratios: the goal a benchmark states, and whether this run reached it.</summary>
public sealed class GoalColumns : IColumn
{
    public static readonly IColumn Goal = new GoalColumns("Goal", "the ratios this benchmark must stay within", showsGoal: true);
    public static readonly IColumn Reached = new GoalColumns("Reached", "whether this run's ratios are within the goal", showsGoal: false);

    private readonly bool showsGoal;

    private GoalColumns(string name, string legend, bool showsGoal)
    {
        ColumnName = name;
        // Both columns share a type, so the name is appended to keep their ids apart:
        // GoalColumnsGoal and GoalColumnsReached.
        Id = nameof(GoalColumns) + name;
        Legend = legend;
        this.showsGoal = showsGoal;
    }

    public string Id { get; }
    public string ColumnName { get; }
    public string Legend { get; }
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => showsGoal ? 0 : 1;
    public bool IsNumeric => false;
    public UnitType UnitType => UnitType.Dimensionless;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var goal = benchmarkCase.Descriptor.WorkloadMethod.GetCustomAttribute<GoalAttribute>();
        if (goal == null) return "-";
        if (showsGoal) return Describe(goal);
        var (time, allocated) = Ratios(summary, benchmarkCase);
        // Means are in nanoseconds, hence the division by 1e9. A benchmark without statistics
        // gives null here.
        var seconds = summary[benchmarkCase]?.ResultStatistics?.Mean / 1e9;
        // A bound in seconds needs no baseline, so there is no result only when the benchmark's
        // own time is missing as well.
        if (time == null && seconds == null) return "no result";
        var missed = new List<string>();
        // Comparing null with a number gives false, so a missing value adds no entry. With a time
        // goal of 1.1, a mean of 120 ns against 100 ns gives "NO: time 1.20×".
        if (goal.Seconds > 0 && seconds > goal.Seconds) missed.Add(string.Create(CultureInfo.InvariantCulture, $"{seconds:0.00} s"));
        if (goal.Time > 0 && time > goal.Time) missed.Add($"time {Format(time.Value)}");
        if (goal.Allocated > 0 && allocated is { } a && a > goal.Allocated) missed.Add($"alloc {Format(a)}");
        return missed.Count == 0 ? "yes" : "NO: " + string.Join(", ", missed);
    }

    private static string Describe(GoalAttribute goal)
    {
        var parts = new List<string>();
        if (goal.Time > 0) parts.Add($"time ≤ {Format(goal.Time)}");
        if (goal.Allocated > 0) parts.Add($"alloc ≤ {Format(goal.Allocated)}");
        if (goal.Seconds > 0) parts.Add(string.Create(CultureInfo.InvariantCulture, $"≤ {goal.Seconds:0.#} s"));
        return string.Join(", ", parts);
    }

    private static (double? Time, double? Allocated) Ratios(Summary summary, BenchmarkCase benchmarkCase)
    {
        var baseline = summary.GetBaseline(summary.GetLogicalGroupKey(benchmarkCase));
        var report = summary[benchmarkCase];
        var baseReport = baseline == null ? null : summary[baseline];
        // A failed or absent run of either side leaves no statistics to divide, so both ratios are
        // null.
        if (report?.ResultStatistics == null || baseReport?.ResultStatistics == null) return (null, null);
        var time = report.ResultStatistics.Mean / baseReport.ResultStatistics.Mean;
        var ours = report.GcStats.GetBytesAllocatedPerOperation(benchmarkCase);
        var theirs = baseReport.GcStats.GetBytesAllocatedPerOperation(baseline!);
        // A baseline that allocates nothing, or has no memory figures, gives no ratio, which
        // avoids dividing by zero; the allocation goal then goes unchecked.
        double? allocated = ours is { } o && theirs is > 0 ? (double)o / theirs.Value : null;
        return (time, allocated);
    }

    private static string Format(double ratio) => ratio.ToString("0.00", CultureInfo.InvariantCulture) + "×";

    public override string ToString() => ColumnName;
}
