// Games share the game's static state (singletons, the wallet), so game tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
