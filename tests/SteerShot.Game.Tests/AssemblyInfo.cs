// Test classes run side by side: each game keeps its runtime, singletons, event bus and store to
// itself, and the settings and advertising SDK a test chooses hold only for its own flow.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
