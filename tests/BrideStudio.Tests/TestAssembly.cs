// Runs of the game share its class-level state (shared flags, singletons, the scene number): they
// must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
