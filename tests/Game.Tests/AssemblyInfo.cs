// The engine is one current instance per process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
