// The game keeps its state in statics (as its design asks), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
