// The runtime is one process-wide world, as in the game; scenarios share it and run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
