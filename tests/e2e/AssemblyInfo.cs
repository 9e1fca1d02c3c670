// One display, one game window at a time: window tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
