// Checking templates decodes them through the engine, whose objects live in shared statics (one scene list, one
// lifecycle), so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
