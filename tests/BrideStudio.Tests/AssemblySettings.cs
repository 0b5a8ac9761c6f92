// Game runs touch the game's class-level state; the test collections say which may not overlap.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
