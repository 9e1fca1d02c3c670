// Every game session opens its window on a private display, so the test classes run side by side; a few
// at a time, as each window keeps a software rasteriser busy.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 4)]
