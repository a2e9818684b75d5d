// The engine context, the log capture and the tween engine's defaults are static: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
