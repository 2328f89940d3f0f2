// The runtime is reached through one static current instance, as game code expects.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
