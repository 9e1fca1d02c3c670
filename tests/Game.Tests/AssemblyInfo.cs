// The game's services are process-wide singletons; tests share them, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
