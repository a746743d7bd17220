// There is one game to a process, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
