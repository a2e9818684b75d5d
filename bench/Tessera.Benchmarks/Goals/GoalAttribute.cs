namespace Tessera.Benchmarks.Goals;

/// <summary>
/// What a benchmark must reach against the baseline of its class: its mean time at most <see cref="Time"/> times
/// the baseline's, and its allocations at most <see cref="Allocated"/> times; and a bound of its own, a mean time of at
/// most <see cref="Seconds"/> on the machine it runs on (0 leaves any of them unchecked).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GoalAttribute : Attribute
{
    public double Time { get; init; }

    public double Allocated { get; init; }

    public double Seconds { get; init; }
}
