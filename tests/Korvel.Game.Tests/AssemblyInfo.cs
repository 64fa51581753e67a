// The engine is one process-wide world (scenes, clock, loop): tests take turns with it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
