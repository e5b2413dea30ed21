// Each test's engine holds the game's run state (hand-over fields, persistent components), so test classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
