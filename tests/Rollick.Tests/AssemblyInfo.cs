// Each run installs the game, which keeps its state in statics, and writes the process-wide log: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
