// Scenes make their managers class-wide, so tests that build them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
