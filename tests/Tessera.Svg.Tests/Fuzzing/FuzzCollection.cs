namespace Tessera.Svg.Tests.Fuzzing;

/// <summary>The fuzz tests run alone, after the others: each case's allocations are measured for the whole process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FuzzCollection
{
    public const string Name = "fuzz";
}
