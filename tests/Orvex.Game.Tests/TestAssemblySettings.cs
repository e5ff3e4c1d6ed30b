// The game keeps a few class-wide events and singletons (boot-done, scene singletons, the tagged logger), as one
// running game does. Test classes of the game therefore run one after another, never beside each other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
