// One window at a time: Raylib keeps a single global window and GL context. It also keeps the
// window flags of every window opened before in the process (multisampling among them), so
// every window test opens with Antialias off: one that did not would blur the edges of all the
// windows after it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
