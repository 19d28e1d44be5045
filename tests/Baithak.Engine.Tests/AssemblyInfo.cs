// A process has one current world, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
