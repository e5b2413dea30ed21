// The game's hand-over fields are process-wide on purpose (they outlive scenes) and every game host resets them,
// so the game's tests run one at a time; the engine's own tests run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
