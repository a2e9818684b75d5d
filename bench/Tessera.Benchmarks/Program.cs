using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Tessera.Benchmarks.Goals;
using Tessera.Benchmarks.Play;

// "frames" times the frames of opening a stage against those of play; anything else runs BenchmarkDotNet.
if (args is ["frames"]) return OpeningFrames.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly)
    .Run(args, DefaultConfig.Instance.AddColumn(GoalColumns.Goal, GoalColumns.Reached));
return 0;
