// The global game manager keeps itself in a static field, so two games running side by side would take it from
// each other: the game tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
