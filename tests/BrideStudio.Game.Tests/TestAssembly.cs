// The game keeps class-level state (the shared flags, each singleton's instance, the scene number, the
// bound world), as its behaviours are written against it: tests that build a game world must not run
// side by side. ResetStateTests holds the one reset point to all of it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
