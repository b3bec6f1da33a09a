// The client stands on the engine's statics (one frame loop, one scene list, one kernel), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
