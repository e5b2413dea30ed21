// The window test and the no-display test both touch process-wide state (environment, the one window).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
