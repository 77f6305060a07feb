// Components keep class-wide instance references, so test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
