// The engine context is static: tests that build scenes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
