// The game's single instances (the manager, the character, the loading screen, the audio group) live in static
// fields, so two games running side by side would take them from each other. Scene files are also read on the
// thread pool while the frames go on, and some tests count frames until a load ends: tests running at once keep the
// pool busy and shift those counts. So the game tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
