// The game state hub and the event buses are static: tests that touch them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
