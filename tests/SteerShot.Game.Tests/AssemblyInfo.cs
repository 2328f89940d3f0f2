// The runtime, the dispatcher and the singletons are reached through statics, as game code expects.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
