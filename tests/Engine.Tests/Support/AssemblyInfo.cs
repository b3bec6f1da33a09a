// The engine is a set of statics (one frame loop, one scene list), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
