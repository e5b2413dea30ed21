// Each test's engine, its services and its log lines belong to the test's own thread, so test classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
