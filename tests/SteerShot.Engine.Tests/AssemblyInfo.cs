// One test at a time: the recorders write to journals shared by many classes, and some tests set
// environment variables. The whole suite takes about a second, so side by side would gain little.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
