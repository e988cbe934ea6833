// The game keeps its singletons in statics, as it was written to; game tests therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
