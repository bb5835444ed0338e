// One runtime runs at a time and the game keeps static singletons, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
