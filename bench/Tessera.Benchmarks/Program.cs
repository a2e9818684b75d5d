using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Tessera.Benchmarks.Goals;

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly)
    .Run(args, DefaultConfig.Instance.AddColumn(GoalColumns.Goal, GoalColumns.Reached));
