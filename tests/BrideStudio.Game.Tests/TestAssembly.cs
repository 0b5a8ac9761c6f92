// The game keeps class-level state (shared flags, singletons, the scene number): tests that build a
// game world must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
